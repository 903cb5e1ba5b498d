/*
 * Runs the Bootstrap through scene changes and compares the recorded order of loads, unloads and
 * the return of memory. Start registers empty scenes beside the one with the Bootstrap, hooks the
 * scene events and loads the first scene, so each test calls it before it asks for a change. In
 * the shared list a plus is a scene loaded, a minus one unloaded, and "memory" the call that gives
 * memory back.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class SceneChangeTests : IDisposable
{
    readonly BareRun run;
    readonly List<string> events = [];

    // Native memory is given back once the new scene is in, while the loading screen still hides the pause.
    public SceneChangeTests() => run = new(options => options with { ReturnFreeMemory = () => events.Add("memory") });

    static Bootstrap Bootstrap => Bootstrap.Instance!;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// A preference of 1 under a tutorial's key marks it as done. With First at 1 and Second at 0
    /// the choice is B, and with both at 1 none is left and the main scene follows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "A")]
    [InlineData(1, 0, "B")]
    [InlineData(1, 1, "Main")]
    public void Start_up_goes_through_the_loading_scene_to_the_first_pending_tutorial(int first, int second, string scene)
    {
        Run.Preferences.SetInt("First", first);
        Run.Preferences.SetInt("Second", second);
        Start(new("First", "A"), new("Second", "B"));

        // Loading comes in before StartUp goes and leaves after the target is in, so a scene is
        // loaded at each point of the change.
        Assert.Equal(["+StartUp", "+Loading", "-StartUp", $"+{scene}", "memory", "-Loading"], events);
    }

    [Fact]
    public void A_change_unloads_scenes_that_were_loaded_directly_even_while_the_game_is_paused()
    {
        Start();
        Run.Scenes.Load("A");
        Run.Scenes.Load("B", LoadMode.Additive);
        run.Frames();
        events.Clear();

        // With the scale at 0 no game time passes, so the change, including its shortest loading
        // time, has to run on real time.
        Run.Clock.Scale = 0;
        Bootstrap.LoadScene("A");
        run.Seconds(1);

        Assert.Equal(["+Loading", "-A", "-B", "+A", "memory", "-Loading"], events);
    }

    [Fact]
    public void A_second_request_at_any_moment_of_a_change_only_replaces_its_target()
    {
        Start();
        // Tries the second request from 0 to 11 frames after the first, which covers the steps of
        // a change and the time after it has ended.
        for (var delay = 0; delay < 12; delay++)
        {
            Bootstrap.LoadScene("A");
            run.Frames(delay);
            var wasChanging = Bootstrap.IsChangingScene;
            Bootstrap.LoadScene("B");
            // This call arrives out of turn and must neither end the change early nor start
            // another.
            Bootstrap.SceneLoaded();
            run.Seconds(1);

            Assert.Equal("B", Assert.Single(Run.Scenes.Loaded).Name);
            // One entry is left from start-up. A request during a change shares its loading
            // screen, giving 2, while one after its end needs a second, giving 3.
            Assert.Equal(wasChanging ? 2 : 3, events.Count(it => it == "+Loading"));
            // Keeps the first two entries, +StartUp and +Loading, so that the count starts from
            // one in each round.
            events.RemoveRange(2, events.Count - 2);
        }
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_anything_is_unloaded()
    {
        Start();

        Assert.Throws<ArgumentException>(() => Bootstrap.LoadScene("Nowhere"));
        run.Seconds(1);
        Assert.Equal("Main", Assert.Single(Run.Scenes.Loaded).Name);
    }

    void Start(params SerializedPair<string, string>[] tutorials)
    {
        var stages = new SceneRepoSO { sceneRepo = new SceneRepo { FileName = "Stages", Source = new PlayerSceneData() } };
        var bootstrap = new Bootstrap { ftueScenes = tutorials, mainSceneName = "Main", sceneRepo = stages, shortestLoading = 0.1f };
        // StartUp has to be registered first, because Load(0) below takes a scene by its place in
        // that order.
        Run.Scenes.Register(new SceneDefinition("StartUp", () => [bootstrap.On("Bootstrap")]));
        Run.Scenes.Register(new[] { "Loading", "Main", "A", "B" }.Select(name => new SceneDefinition(name, () => [])));
        // The handlers are added before the first load, or the start-up events would be missing
        // from the list.
        Run.Scenes.SceneLoaded += scene => events.Add($"+{scene}");
        Run.Scenes.SceneUnloaded += scene => events.Add($"-{scene}");
        Run.Scenes.Load(0);
        run.Seconds(1);
    }
}
