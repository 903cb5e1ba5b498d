/*
 * Checks when loading and unloading scenes takes effect, which objects survive, and in which order
 * the events come. Each test starts with "Town" loaded and active. A request only notes the
 * change, the next frame carries it out, and the events gathered in the list show its order.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class SceneLoaderTests : IDisposable
{
    readonly BareRun game = new();
    readonly List<string> news = [];

    public SceneLoaderTests()
    {
        Run.Scenes.Register(
            new SceneDefinition("Town", () => [new SceneObject("Well"), new SceneObject("Hero")]),
            new SceneDefinition("Cave", () => [new SceneObject("Bat")]));
        Run.Scenes.Load("Town");
        game.Frames();

        // Listening starts after the first load has finished, so the list holds only what a test
        // causes.
        Run.Scenes.SceneLoaded += scene => news.Add($"loaded {scene}");
        Run.Scenes.SceneUnloaded += scene => news.Add($"unloaded {scene}");
        Run.Scenes.ActiveSceneChanged += scene => news.Add($"active {scene}");
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_load_replaces_everything_but_the_kept_objects_on_the_next_frame()
    {
        // Both are looked up before the load, because the check afterwards needs hold of the old
        // objects.
        var (well, hero) = (Run.Scenes.FindObject("Well"), Run.Scenes.FindObject("Hero")!);
        hero.KeepAcrossScenes();

        // Indices follow the order of registration from 0, so 1 is "Cave". Nothing may be told
        // before the frame.
        Run.Scenes.Load(buildIndex: 1);
        Assert.Empty(news);
        game.Frames();

        Assert.Equal(["unloaded Town", "active Cave", "loaded Cave"], news);
        Assert.False(well.Exists());
        Assert.True(hero.IsActiveInScene);
    }

    [Fact]
    public void An_added_scene_takes_what_was_spawned_in_it_along_when_it_is_unloaded()
    {
        Run.Scenes.Load("Cave", LoadMode.Additive);
        game.Frames();
        // The added scene has become the active one, so the new object belongs to it and goes when
        // it is unloaded, while "Town" becomes active again.
        var spawned = game.Add(new SceneObject());

        Run.Scenes.Unload("Cave");
        game.Frames();

        Assert.Equal(["active Cave", "loaded Cave", "unloaded Cave", "active Town"], news);
        Assert.False(spawned.Exists());
        Assert.NotNull(Run.Scenes.FindObject("Well"));
    }

    /// <summary>
    /// Thrown by the call itself, not by the frame that would carry out the load.
    /// </summary>
    [Fact]
    public void An_unknown_scene_is_refused_at_once() => Assert.Throws<ArgumentException>(() => Run.Scenes.Load("Moon"));
}
