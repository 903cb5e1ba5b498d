/*
 * Runs part one as 17 steps, each a trigger routine matched by index with its text. OnCreate
 * builds the behaviours unless the part is already finished, and BeginFtue then loads the saved
 * index, reopens the page which that step needs and calls Execute. Indexes count from 0 but the
 * trigger methods from 1, so index 3 runs Step4Trigger. A step ends through OnComplete, through
 * its StepGoal, or by being passed when there is nothing to do.
 */
namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>The texts and layouts of part one's steps.</summary>
public sealed class NFTUEPart1 : IChecked
{
    public required List<NFTUEStepInfo> StepInfos { get; init; }

    /// <summary>Takes the place of the chest's step while the first level has not been won.</summary>
    public required NFTUEStepInfo Retry { get; init; }

    /// <summary>
    /// Must equal the number of triggers in OnCreate, because texts and behaviours are read with
    /// the same index.
    /// </summary>
    public void Check(ContentCheck check) => check.Require(StepInfos.Count == 17, "Part one has 17 steps.");
}

/// <summary>Part one of the main screen's tutorial: the first chest, a new hero for the team, and the next fight.</summary>
public sealed partial class NFTUEManager : StepRunner
{
    const string FirstLevel = "1";
    const string SecondLevel = "2";
    const int ChestStep = 1;

    internal LevelRepoSO LevelRepo = null!;
    internal CharacterRepo characterRepo = null!;
    internal List<NFTUEStepInfo> StepInfo = [];
    internal NFTUEStepInfo RetryInfo = null!;

    List<NFTUEStepBehaviour> _stepBehaviours = [];

    /// <summary>
    /// At index 1 the text depends on progress: wave 3 with the chest unclaimed gives RetryInfo,
    /// wave 5 gives the usual one. An index past the end gives null.
    /// </summary>
    public override NFTUEStepInfo? CurrentInfo => CurrentIndex == ChestStep && !IsChestEarned ? RetryInfo : StepInfo.ElementAtOrDefault(CurrentIndex);

    private protected override NFTUEStepBehaviour? CurrentBehaviour => _stepBehaviours.ElementAtOrDefault(CurrentIndex);
    private protected override string FinishedKey => FinishedKeyOf("1");
    private protected override string IndexKey => "FTUE1_Current_Index";

    /// <summary>
    /// Looked up anew at each use, and valid only while the index points at a step.
    /// </summary>
    NFTUEStepInfo Step => CurrentInfo!;

    /// <summary>The chest pays for the lessons that follow its step.</summary>
    bool IsChestEarned =>
        LevelRepo.GetLevelProgress(FirstLevel).WaveId >= GuidedScreen.MilestoneWave
        || LevelRepo.IsMilestoneRewardClaimed(FirstLevel, GuidedScreen.MilestoneWave);

    public IEnumerator<Wait> BeginFtue()
    {
        LoadIndex();
        yield return Wait.Frame;
        // These are indexes, not step numbers: 9 is Step10Trigger, which needs the roster. Indexes
        // 0 to 2 and 14 to 16 need no page opened and wait just a frame.
        yield return CurrentIndex switch
        {
            11 or 12 => Wait.For(NavigateSelectionView()),
            3 or 4 or 9 or 10 or 13 => Wait.For(NavigateRosterView()),
            >= 5 and <= 8 => Wait.For(NavigateDetailsView()),
            _ => Wait.Frame,
        };
        Execute();
    }

    public IEnumerator<Wait> NavigateMainView()
    {
        yield return Screen.TurnTo(GuidedScreen.MainTab, AnimationController.MainPage);
    }

    public IEnumerator<Wait> NavigateRosterView()
    {
        yield return Wait.For(NavigateMainView());
        yield return Screen.TurnTo(GuidedScreen.RosterTab, AnimationController.RosterPage);
    }

    /// <summary>
    /// Either button will do. The one taken is the first among the bar's children, whatever the
    /// order of the names here.
    /// </summary>
    public IEnumerator<Wait> NavigateDetailsView() => NavigateThroughPopup(() => Card is not null, "UpdateButton", "InfoButton");

    /// <summary>
    /// When the swap is already done CanSwap is false, the team page stays shut, and step 13
    /// passes.
    /// </summary>
    public IEnumerator<Wait> NavigateSelectionView() => NavigateThroughPopup(() => CanSwap, "SelectButton");

    protected override void OnCreate()
    {
        if (Run.Preferences.GetInt(FinishedKey) == Finished)
            return;

        // Makes IsChestEarned true, so the retry text is not shown. It has to happen before Guide
        // starts the steps.
        if (IsDebug)
            LevelRepo.GetLevelProgress(FirstLevel).WaveId = GuidedScreen.MilestoneWave;

        // The order of play. Step7Trigger stands at indexes 6 and 7 to ask for two upgrades in a
        // row, which is why there is no Step8Trigger.
        Func<IEnumerator<Wait>>[] triggers =
        [
            Step1Trigger, Step2Trigger, Step3Trigger, Step4Trigger, Step5Trigger, Step6Trigger, Step7Trigger, Step7Trigger, Step9Trigger,
            Step10Trigger, Step11Trigger, Step12Trigger, Step13Trigger, Step14Trigger, Step15Trigger, Step16Trigger, Step17Trigger,
        ];
        _stepBehaviours = [.. triggers.Select(trigger => new NFTUEStepBehaviour().AddTrigger(trigger))];
        Guide(BeginFtue());
    }

    /// <summary>
    /// The condition comes as a function because it can be answered only once the roster is open:
    /// Card finds active cards only.
    /// </summary>
    IEnumerator<Wait> NavigateThroughPopup(Func<bool> isPossible, params string[] buttonNames)
    {
        yield return Wait.For(NavigateRosterView());
        if (!isPossible())
            yield break;

        OpenPopup();
        // Raises the click in the player's place. First throws if the popup shows no button of
        // these names.
        Bar.GetAllInChildren<Button>().First(button => buttonNames.Contains(button.Name)).Clicked.Raise();
        yield return Wait.Seconds(0.5f);
    }

    IEnumerator<Wait> Step1Trigger()
    {
        yield return Wait.For(Screen.ShowChestOf(LevelRepo, FirstLevel));
        yield return Wait.Seconds(0.5f);
        Step.Tell(Screen["LevelInfo/Reward"], OnComplete);
    }

    IEnumerator<Wait> Step2Trigger()
    {
        yield return Wait.For(Screen.ShowChestOf(LevelRepo, FirstLevel));

        // After a lost or abandoned first battle the player is sent back to it, and this step waits for the next visit.
        if (!IsChestEarned)
        {
            // Step is RetryInfo here, as CurrentInfo makes the same test. The goal is false at
            // every check, so it cannot end the step.
            Step.Ask(Screen.Carousel.FightButton, new StepGoal(static () => false));
            yield break;
        }

        // The whole strip is highlighted, but the chest is what has to be claimed. A chest claimed
        // earlier passes the step.
        Screen.AskForChest(Step, LevelRepo, FirstLevel, CompleteStep2(FirstLevel, GuidedScreen.MilestoneWave), Screen["LevelInfo/Reward"]);
    }

    StepGoal CompleteStep2(string levelId, int waveId) => Screen.ChestClaimed(LevelRepo, levelId, waveId);

    IEnumerator<Wait> Step3Trigger()
    {
        yield return Wait.Frame;
        Step.Ask(Screen.Tab(GuidedScreen.RosterTab), CompleteStep3());
    }

    StepGoal CompleteStep3() => Screen.PageReached(GuidedScreen.RosterTab, AnimationController.RosterPage);

    IEnumerator<Wait> Step14Trigger()
    {
        // The team's page closes by itself once the swap has played.
        yield return Wait.While(() => TeamPage.IsActive);
        yield return Wait.Seconds(PopSeconds);
        Step.Ask(Screen.Tab(GuidedScreen.MainTab), CompleteStep14());
    }

    StepGoal CompleteStep14() => Screen.PageReached(GuidedScreen.MainTab, AnimationController.MainPage);

    IEnumerator<Wait> Step15Trigger()
    {
        yield return Wait.Seconds(0.75f);
        Step.Tell(Screen["LevelInfo/LevelImage/Frame"], CompleteStep15);
    }

    void CompleteStep15() => OnComplete();

    IEnumerator<Wait> Step16Trigger()
    {
        yield return Wait.Frame;
        var carousel = Screen.Carousel;
        Step.Ask(carousel.NextButton, CompleteStep16(carousel));
    }

    /// <summary>
    /// Any level but the first will do, and a carousel still sliding counts as under way.
    /// </summary>
    static StepGoal CompleteStep16(LevelInfoView carousel) =>
        new(() => carousel.Current.ID != FirstLevel, IsUnderWay: () => carousel.IsSliding);

    IEnumerator<Wait> Step17Trigger()
    {
        // After a restart the carousel is back on the level that was played last.
        var carousel = Screen.Carousel;
        if (carousel.Current.ID == FirstLevel)
            carousel.JumpTo(SecondLevel);
        yield return Wait.Frame;

        // The step can end in two ways: the fight button goes dead, or the scene changes. Both
        // unsubscribe, so the scene handler cannot complete a step that is already over.
        Run.Scenes.ActiveSceneChanged += CompleteStep17;
        Step.Ask(carousel.FightButton, new StepGoal(
            () => !carousel.FightButton.Interactable, Then: () => Run.Scenes.ActiveSceneChanged -= CompleteStep17));
    }

    void CompleteStep17(Scene battle)
    {
        Run.Scenes.ActiveSceneChanged -= CompleteStep17;
        OnComplete();
        Log.Info("[INFO] FTUE Part One is Finished.");
    }
}
