namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>The main screen as both parts of its tutorial reach it through their handles, and the steps that they share.</summary>
public sealed class GuidedScreen(List<NFTUEDependency> handles)
{
    public const string CommanderTab = "CommanderToggle";
    public const string MainTab = "MainToggle";
    public const string RosterTab = "RosterToggle";

    /// <summary>The wave whose chest pays for a part's lessons.</summary>
    public const int MilestoneWave = 5;

    public LevelInfoView Carousel => this["LevelInfo"].Require<LevelInfoView>();
    public CommanderSelectionView Commanders => this["CommanderSelectionView"].Require<CommanderSelectionView>();

    /// <summary>The object, active or not, at a handle's id followed by the names of children, such as "Foo/MainToggle".</summary>
    public SceneObject this[string path]
    {
        get
        {
            var names = path.Split('/', 2);
            var root = handles.Find(handle => handle.Id == names[0])?.Transfrom;
            return (names is [_, var below] ? root?.Find(below) : root) ?? throw new KeyNotFoundException($"The screen has no \"{path}\".");
        }
    }

    SceneObject Overlay => field ??= this["Overlay"];
    AnimationController Pages => field ??= this["ScrollView"].Require<AnimationController>();

    /// <summary>A chest is being opened, or its rewards are still flying.</summary>
    public bool IsPayingOut() => ChestOpeningManager.Instance is { IsClaiming: true } || Overlay.IsActive;

    /// <summary>The first active component of that name below a path, if there is one.</summary>
    public T? Named<T>(string path, string name)
        where T : Component => this[path].GetAllInChildren<T>().Find(item => item.Name == name);

    /// <summary>Switches a tab on, and gives the wait for its page.</summary>
    public Wait TurnTo(string tab, string page)
    {
        Tab(tab).IsOn = true;
        return Wait.Until(() => Pages.CurentView == page);
    }

    public Toggle Tab(string name) => this[$"Foo/{name}"].Require<Toggle>();

    public StepGoal PageReached(string tabName, string page)
    {
        var tab = Tab(tabName);
        return new StepGoal(() => Pages.CurentView == page, IsUnderWay: () => tab.IsOn);
    }

    public StepGoal ChestClaimed(LevelRepoSO levels, string levelId, int waveId) =>
        new(() => levels.IsMilestoneRewardClaimed(levelId, waveId), IsPayingOut);

    /// <summary>Brings a level onto the carousel if its chest is waiting, and gives its strip the time to follow.</summary>
    public IEnumerator<Wait> ShowChestOf(LevelRepoSO levels, string levelId)
    {
        if (levels.CanClaimMilestone(levelId, MilestoneWave))
            Carousel.JumpTo(levelId);
        yield return Wait.Frame;
        yield return Wait.Frame;
    }

    /// <summary>Lets no chest of the strip hop and glow while the tutorial holds the screen, save the one that it asks for.</summary>
    public void QuietChests(UiRect? asked, bool isQuiet)
    {
        foreach (var chest in this["LevelInfo/Reward"].GetAllInChildren<RewardItemView>())
        {
            if (chest.RewardButton.Interactable)
                chest.animator.SetTrigger(isQuiet && chest.UiRect != asked ? chest.notInteractableAnimTrigger : chest.interactableAnimTrigger);
        }
    }

    /// <summary>Highlights a level's chest, or a target around it. The step is passed when there is nothing to claim.</summary>
    public void AskForChest(NFTUEStepInfo step, LevelRepoSO levels, string levelId, StepGoal goal, ISceneNode? target = null)
    {
        var chest = Named<RewardItemView>("LevelInfo", $"Reward_{levelId}_{MilestoneWave}");
        if (chest is not null && levels.CanClaimMilestone(levelId, MilestoneWave))
            step.Ask(target ?? chest, goal, chest);
        else
            step.Pass();
    }
}
