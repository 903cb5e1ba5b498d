using Tallowmere.Ravelstone.Foundation;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>Puts the game into a run: its content, its scenes, and the request for the first of them.</summary>
public static class GameSetup
{
    /// <summary>In build order.</summary>
    public static IEnumerable<string> SceneNames => AllScenes(null).Select(scene => scene.Name);

    /// <summary>Those that a run can go to after start-up: not start-up itself, nor the loading screen between two scenes.</summary>
    public static IEnumerable<string> FirstSceneNames => SceneNames.Except(["StartUp", Bootstrap.LoadingScene]);

    /// <param name="sceneName">The scene to go to after start-up, in place of a pending tutorial or the main scene.</param>
    /// <exception cref="ArgumentException">There is no such scene.</exception>
    /// <exception cref="InvalidDataException">The content has errors.</exception>
    public static void Start(GameRun run, string? sceneName = null)
    {
        if (sceneName is not null && !FirstSceneNames.Contains(sceneName))
            throw new ArgumentException($"There is no scene \"{sceneName}\" to start in. The scenes are {string.Join(", ", FirstSceneNames)}.");

        run.MakeCurrent();
        Content.Load();
        run.Scenes.Register(AllScenes(sceneName));
        run.Scenes.Load(0);
    }

    /// <summary>
    /// The pictures of the start screen, which need no content. Binding the content keeps one thread busy, so a host that has
    /// them read meanwhile finds them read by its first frame.
    /// </summary>
    public static IReadOnlyList<Sprite> StartScreenPictures() => [.. LoadingScene.Pictures.Select(Art.Get)];

    /// <summary>Works out, on any thread, how to save and load what the start scene saves and loads first.</summary>
    public static void PrepareSaves() => LocalData.Prepare<PlayerSceneData>();

    // Levels name their battle scene by its index here.
    static SceneDefinition[] AllScenes(string? firstScene) =>
    [
        new("StartUp", () => StartUpScene.Build(firstScene)),
        new(Bootstrap.LoadingScene, LoadingScene.Build),

        new("BattleMeadow", () => BattleScene.Build("meadow")),
        new("BattleDesert", () => BattleScene.Build("desert")),
        new("BattleSnow", () => BattleScene.Build("snow")),
        new("BattleCavern", () => BattleScene.Build("cavern")),

        new("Main", MainScene.Build),

        new("BattleTutorial", () => BattleScene.BuildWithTutorial("meadow")),

        new("GameHC", () => BattleScene.Build("cavern", rules: "slots")),

        new("SimpleStart", SimpleStartScene.Build),

        new("Versus", VersusScene.Build),
    ];
}
