/*
 * Runs part two as 15 steps, from the second level's chest through the player's level to
 * unlocking, upgrading and assigning a commander. InitSteps sets up the screen, the preparing
 * routine and one behaviour for each id. The preparing routine reports itself completed only for a
 * player who is due. Steps that explain go through Tell and end with _stepCompleted; steps that
 * wait for an act go through Ask with a StepGoal. Goals compare the current state with the wanted
 * one, so a lesson that is already fulfilled does not hold the player up.
 */
namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>Part two of the main screen's tutorial: the player's level and its chest, and a new commander.</summary>
public sealed class NFTUEPart2 : NFTUEPart, IChecked
{
    const string LevelId = "2";
    const string LevelBar = "MainView/Top/Currency/Progression";
    const string Stage = "CommanderSelectionView/Body/Top";
    const string Sheet = "CommanderSelectionView/Body/Body";
    const int NewCommander = 1;

    /// <summary>Long enough to watch an unlock or an upgrade being celebrated.</summary>
    const float CheerSeconds = 1.2f;

    /// <summary>
    /// Gives 15 ids, "00" and then "0" to "13", in the same order as the triggers in InitSteps.
    /// </summary>
    static readonly string[] StepIds = ["00", .. Enumerable.Range(0, 14).Select(number => $"{number}")];

    internal PlayerRepositorySO playerRepository = null!;
    internal LevelRepoSO levelRepo = null!;

    GuidedScreen screen = null!;

    public override void InitSteps()
    {
        screen = new GuidedScreen(_dependencies);
        // Only creates the routine; its check of the player's progress runs once the routine is
        // started.
        _prepareStep = StepPrepareTrigger();
        // Step4Trigger stands twice, for ids "4" and "6", and shows the text of whichever id it is
        // given.
        Func<NFTUEStepInfo, IEnumerator<Wait>>[] triggers =
        [
            Step00Trigger, Step0Trigger, Step1Trigger, Step2Trigger, Step3Trigger, Step4Trigger, Step5Trigger, Step4Trigger,
            Step7Trigger, Step8Trigger, Step9Trigger, Step10Trigger, Step11Trigger, Step12Trigger, Step13Trigger,
        ];
        // Zip pairs by position and drops a surplus without an error, so a new step needs both a
        // trigger and an id. The text is looked up when the step is triggered, not here.
        _stepBehaviours = [.. triggers.Zip(StepIds, (trigger, id) => new NFTUEStepBehaviour().AddTrigger(() => trigger(GetStepInfo(id))))];
    }

    public void Check(ContentCheck check) =>
        check.Require(_stepInfos.Select(info => info.Id).SequenceEqual(StepIds), $"The steps must be {string.Join(", ", StepIds)}.");

    // The check comes before the pause: the screen is held meanwhile, and must not be for a player who is not due.
    IEnumerator<Wait> StepPrepareTrigger()
    {
        var lastPlayed = Run.Preferences.GetString(LevelInfoView.LastPlayedKey, "0");
        // Ends without invoking _stepPrepareCompleted unless level 2 was the last one played and
        // has reached wave 5. A player with no saved level gets "0" and is turned away too.
        if (lastPlayed != LevelId || levelRepo.GetLevelProgress(LevelId).WaveId < GuidedScreen.MilestoneWave)
            yield break;

        yield return Wait.Seconds(0.75f);
        _stepPrepareCompleted?.Invoke();
    }

    IEnumerator<Wait> Step00Trigger(NFTUEStepInfo stepInfo)
    {
        yield return Wait.For(screen.ShowChestOf(levelRepo, LevelId));
        // Passes the step if the chest has been claimed before.
        screen.AskForChest(stepInfo, levelRepo, LevelId, Step00Complete());
    }

    StepGoal Step00Complete() => screen.ChestClaimed(levelRepo, LevelId, GuidedScreen.MilestoneWave);

    IEnumerator<Wait> Step0Trigger(NFTUEStepInfo stepInfo) => Tell(stepInfo, LevelBar);

    IEnumerator<Wait> Step1Trigger(NFTUEStepInfo stepInfo) => Tell(stepInfo, LevelBar);

    IEnumerator<Wait> Step2Trigger(NFTUEStepInfo stepInfo)
    {
        yield return Wait.Frame;
        var chest = screen[$"{LevelBar}/Reward/RewardButton"].Require<Button>();
        // The whole bar is highlighted, while the button inside it is what has to be pressed.
        stepInfo.Ask(screen[LevelBar], Step2Complete(chest), chest);
    }

    // The button offers the chest only once the bar has caught up.
    StepGoal Step2Complete(Button chest) => new(() => !HasLevelUpChest(), IsUnderWay: () => !chest.Interactable);

    IEnumerator<Wait> Step3Trigger(NFTUEStepInfo stepInfo)
    {
        yield return Wait.Frame;
        stepInfo.Ask(screen.Tab(GuidedScreen.CommanderTab), Step3Complete());
    }

    StepGoal Step3Complete() => screen.PageReached(GuidedScreen.CommanderTab, AnimationController.CommanderPage);

    IEnumerator<Wait> Step4Trigger(NFTUEStepInfo stepInfo) => Tell(stepInfo, "CommanderSelectionView/Context", delay: 0.75f);

    IEnumerator<Wait> Step5Trigger(NFTUEStepInfo stepInfo)
    {
        yield return Wait.Frame;

        // The page opens on whoever is in command, which may be a later one than the lesson is about.
        var page = screen.Commanders;
        // From commander 0 the player presses Next to reach 1. From 2 the page is set back to 1,
        // which meets the goal without a press.
        if (page.CurrentCommanderIndex > NewCommander)
            page.Bind(NewCommander);
        stepInfo.Ask(screen[$"{Stage}/NextButton"], Step5Complete(page));
    }

    static StepGoal Step5Complete(CommanderSelectionView page) => new(() => page.CurrentCommanderIndex == NewCommander);

    IEnumerator<Wait> Step7Trigger(NFTUEStepInfo stepInfo) => AskForOffer(stepInfo, "Upgrade", Step7Complete);

    /// <summary>
    /// An unlock button that is not on offer, as for a commander already unlocked, ends the step at
    /// once.
    /// </summary>
    StepGoal Step7Complete() => OfferTaken(screen.Commanders.unlockButton);

    IEnumerator<Wait> Step8Trigger(NFTUEStepInfo stepInfo)
    {
        // Step 7 also ends when the unlock cannot be paid, so the commander may still be locked
        // and there is nothing to celebrate.
        if (screen.Commanders.CurrentCommander.IsUnlocked)
            yield return Wait.For(Tell(stepInfo, $"{Stage}/Info/ProgressInfo/ShardProgressBar", CheerSeconds));
        else
            stepInfo.Pass();
    }

    IEnumerator<Wait> Step9Trigger(NFTUEStepInfo stepInfo) => AskForOffer(stepInfo, "Upgrade", Step9Complete);

    StepGoal Step9Complete() => OfferTaken(screen.Commanders.upgradeButton);

    /// <summary>
    /// The pause leaves time for the upgrade of step 9 to play out.
    /// </summary>
    IEnumerator<Wait> Step10Trigger(NFTUEStepInfo stepInfo) => AskForOffer(stepInfo, "Assign", Step10Complete, CheerSeconds);

    StepGoal Step10Complete() => OfferTaken(screen.Commanders.assignButton);

    IEnumerator<Wait> Step11Trigger(NFTUEStepInfo stepInfo) => Tell(stepInfo, $"{Sheet}/Body", delay: 0.5f);

    IEnumerator<Wait> Step12Trigger(NFTUEStepInfo stepInfo)
    {
        yield return Wait.Frame;
        stepInfo.Ask(screen.Tab(GuidedScreen.MainTab), Step12Complete());
    }

    StepGoal Step12Complete() => screen.PageReached(GuidedScreen.MainTab, AnimationController.MainPage);

    IEnumerator<Wait> Step13Trigger(NFTUEStepInfo stepInfo) => Tell(stepInfo, "MainView/Bottom/CharacterView");

    /// <summary>
    /// Asked afresh at each check, so step 2 stays open while the last unclaimed level still has a
    /// reward.
    /// </summary>
    bool HasLevelUpChest() => playerRepository.GetLevelUpReward(playerRepository.GetLastUnclaimedLevel()) is not null;

    IEnumerator<Wait> Tell(NFTUEStepInfo stepInfo, string path, float delay = 0)
    {
        yield return Wait.Seconds(delay);
        // The path is resolved after the delay, and one that the screen lacks throws a
        // KeyNotFoundException.
        stepInfo.Tell(screen[path], _stepCompleted);
    }

    /// <summary>
    /// The goal comes as a function so that it is built after the delay. OfferTaken then notes the
    /// commander and level of the moment when the player is asked, not of the moment when the step
    /// began.
    /// </summary>
    IEnumerator<Wait> AskForOffer(NFTUEStepInfo stepInfo, string place, Func<StepGoal> watcher, float delay = 0)
    {
        yield return Wait.Seconds(delay);
        stepInfo.Ask(screen[$"{Sheet}/Bottom/{place}"], watcher());
    }

    // The page takes a button away when its action is done or cannot be paid; only an upgrade may be on offer again at once.
    StepGoal OfferTaken(CommanderActionButton offer)
    {
        // Holds on to the commander shown now, so that paging to another does not upset the
        // comparison.
        var (commander, level) = (screen.Commanders.CurrentCommander, screen.Commanders.CurrentCommander.Level);
        // At level 1, an upgrade to 2 meets the goal even if the button stays for the next
        // upgrade; unlocking and assigning are noticed by the button going away.
        return new StepGoal(() => !offer.button.IsRunning || commander.Level > level);
    }
}
