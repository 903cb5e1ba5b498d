/*
 * Assembles the start-up scene: sound, analytics, the Bootstrap that is told where to go next, the
 * title and the banner for unsaved changes. A given firstScene takes the place of "Main" and also
 * empties the list of tutorials, so nothing comes before it.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The first scene: the title picture, and the services that last for the whole run.</summary>
static class StartUpScene
{
    public static IEnumerable<ISceneNode> Build(string? firstScene) =>
    [
        new SoundManager { soundAsset = Content.Single<SceneSoundAssetSO>() }.On("SoundManager"),
        new SoundSettingsInitializer { settingsRepo = Content.Single<SettingsRepo>() }.On("SoundSettings"),
        new AnalyticsManager().On("AnalyticsManager"),
        new Bootstrap
        {
            ftueScenes = firstScene is null ? Tutorials() : [],
            mainSceneName = firstScene ?? "Main",
            sceneRepo = Content.Single<SceneRepoSO>(),
            restoreLessons = () => LessonsFromSaves.Restore(Content.Single<LevelRepoSO>()),
            shortestLoading = 0.5f,
        }.On("Bootstrap"),
        LoadingScene.Title(caption: ""),
        UnsavedBanner.Build(),
    ];

    /// <summary>
    /// Pairs the key that marks the tutorial as completed with its scene, whose name must match the
    /// one GameSetup registers.
    /// </summary>
    static SerializedPair<string, string>[] Tutorials() => [new(FTUEManager.CompletedKey, "BattleTutorial")];
}
