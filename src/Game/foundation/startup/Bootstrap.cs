namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Chooses the first real scene, changes scenes through the loading scene, and serves the stage sequence.</summary>
public sealed class Bootstrap : SingletonBehaviour<Bootstrap>
{
    public const string LoadingScene = "Loading";

    /// <summary>In tutorial order: the preference key that is set once a tutorial is completed, and that tutorial's scene.</summary>
    internal SerializedPair<string, string>[] ftueScenes = [];
    internal string mainSceneName = "";
    internal SceneRepoSO sceneRepo = null!;

    /// <summary>Sets what the saves prove of the tutorials, when the preferences were lost before the start.</summary>
    internal Action? restoreLessons;

    /// <summary>In real seconds. Scenes load within a few frames, and the loading scene would be only a flicker.</summary>
    internal float shortestLoading;

    string currentScene = "";
    string? arrivingScene;
    Routine? change;

    public bool IsChangingScene => change is { IsDone: false };

    /// <summary>A request made during a change only replaces its target.</summary>
    public void LoadScene(string scene)
    {
        if (!Run.Scenes.Definitions.Any(definition => definition.Name == scene))
            throw new ArgumentException($"There is no scene \"{scene}\".", nameof(scene));

        currentScene = scene;
        if (!IsChangingScene)
            change = StartRoutine(ChangeScene());
    }

    /// <summary>Clears the pending target, unless a change has yet to reach it.</summary>
    public void SceneLoaded()
    {
        if (!IsChangingScene || currentScene == arrivingScene)
            currentScene = "";
    }

    public string GetSceneData() => sceneRepo.GetScene();

    public void ProgressPlayerLevel() => sceneRepo.SetPlayerProgress();

    public string GetPlayerCurrentStage() => sceneRepo.GetPlayerProgress();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance)
            return;

        AnalyticsEventManager.ResetData();
        sceneRepo.Init();
        if (Run.Preferences.WasLost)
            restoreLessons?.Invoke();
    }

    protected override void OnStart() =>
        LoadScene(ftueScenes.FirstOrDefault(tutorial => Run.Preferences.GetInt(tutorial.Key) == 0).Value ?? mainSceneName);

    // The scene loader carries a request out at the start of the next frame.
    IEnumerator<Wait> ChangeScene()
    {
        Run.Scenes.Load(LoadingScene, LoadMode.Additive);
        yield return Wait.Frame;

        var loading = Run.Scenes.Loaded.LastOrDefault(scene => scene.Name == LoadingScene);
        while (currentScene != "")
        {
            foreach (var scene in Run.Scenes.Loaded.Where(scene => scene != loading))
                Run.Scenes.Unload(scene.Name);
            yield return Wait.RealSeconds(shortestLoading);

            Run.Scenes.Load(arrivingScene = currentScene, LoadMode.Additive);
            yield return Wait.Frame;

            var hasArrived = currentScene == arrivingScene;
            arrivingScene = null;
            if (hasArrived)
                break;
        }

        // The scene that was left is garbage now, and so is much of what building the new one took. A battle allocates too little
        // for the collector ever to give that room back unasked: about 10 MB, and a few more of native memory that the last scene's
        // pictures and drawing left free. The loading screen hides the pause.
        Run.CompactMemory();
        Run.Scenes.Unload(LoadingScene);
    }
}
