/*
 * Teaches the player to upgrade a newly unlocked hero and to swap him into the team, as steps 4 to
 * 13 of part one. A trigger waits for its page to settle, checks that its lesson is still
 * possible, and then shows a text with Tell or waits for an act with Ask. Skips carry on: when no
 * upgrade is possible the details page stays shut, and the steps on it pass as well. Locks on the
 * popup, the close button, the tabs and the scrolling outlive the step that sets them, and a later
 * step or a goal's Then lifts them.
 */
namespace Tallowmere.Ravelstone.Tutorial;

// The steps that upgrade the new hero and put him into the team.
public sealed partial class NFTUEManager
{
    const string Newcomer = "JACKAL TEMPLE GUARDIAN";
    /// <summary>
    /// The swap is taught only while this hero is in the team: CanSwap needs him selected, and step
    /// 13 highlights his card.
    /// </summary>
    const string Replaced = "ACHILLES";

    /// <summary>Until a panel that pops up has come to rest; a highlight does not follow its target.</summary>
    const float PopSeconds = 0.35f;

    CharacterStatus Hero => characterRepo.GetCharacterStatus(Newcomer);

    /// <summary>Null while the hero is locked.</summary>
    CharacterView? Card => Screen.Named<CharacterView>("RosterGrid", Newcomer);

    RosterView Roster => Screen["RosterView"].Require<RosterView>();
    /// <summary>
    /// Inactive objects are searched too, because the popup may be hidden when a step needs it, as
    /// after step 10.
    /// </summary>
    CharacterNavigationView Bar => Roster.GetInChildren<CharacterNavigationView>(includeInactive: true)!;
    SceneObject Details => Screen["CharacterDetailView"];
    SceneObject TeamPage => Screen["CharacterSelectionView"];
    Button CloseButton => Screen["CharacterDetailView/Main/CloseButton"].Require<Button>();
    bool CanUpgrade => Hero.IsUnlocked && new HeroStanding(characterRepo, Roster._walletRepo, Newcomer).CanUpgrade;
    /// <summary>
    /// Turns false once the swap is done, so a resumed tutorial does not open the team page for it
    /// again.
    /// </summary>
    bool CanSwap => Card is not null && !Hero.IsSelected && characterRepo.GetCharacterStatus(Replaced).IsSelected;

    IEnumerator<Wait> Step4Trigger()
    {
        // Long enough to watch the hero being unlocked.
        yield return Wait.Seconds(1);
        Step.Pass();
        if (Card is null)
            yield break;

        OpenPopup();
        LockBar(except: "UpdateButton");
        // Must follow LockBar, which enables the bar. Step 5 takes an open popup with a disabled
        // bar as the sign that it has come to rest.
        Bar.Enabled = false;
        yield return Wait.Seconds(PopSeconds);
        Step.Tell(Bar.Find("Frame")!, OnComplete);
    }

    IEnumerator<Wait> Step5Trigger() => AskForPopupButton(CanUpgrade, "UpdateButton", CompleteStep5());

    StepGoal CompleteStep5() => OpenedFromPopup(Details);

    IEnumerator<Wait> Step6Trigger()
    {
        Step.Pass();
        if (!Details.IsActive)
            yield break;

        yield return Wait.Seconds(0.75f);
        AllowTabs(false);
        // Keeps the player on the page for the upgrades; step 9 gives the button back.
        CloseButton.Interactable = false;
        Step.Tell(Screen["CharacterDetailView/Main/Context"], CompleteStep6);
    }

    void CompleteStep6() => OnComplete();

    IEnumerator<Wait> Step7Trigger()
    {
        Step.Pass();
        if (!Details.IsActive)
            yield break;

        yield return Wait.Seconds(PopSeconds);
        var upgrade = Screen["CharacterDetailView/Main/UpgradeButton"].Require<Button>();
        Step.Ask(Screen["CharacterDetailView/Main"], CompleteStep7(upgrade), upgrade);
    }

    /// <summary>
    /// The level is noted when the step asks. A hero at level 3 passes on reaching 4, and the
    /// second run of this step then counts from 4. A button that is no longer interactable also
    /// ends the step, so a player who cannot upgrade is not stuck.
    /// </summary>
    StepGoal CompleteStep7(Button upgrade)
    {
        var (hero, level) = (Hero, Hero.Level);
        return new StepGoal(() => hero.Level > level || !upgrade.Interactable);
    }

    IEnumerator<Wait> Step9Trigger()
    {
        var details = Details;
        if (details.IsActive)
            yield return Wait.Seconds(0.9f);
        CloseButton.Interactable = true;
        // If the page is already shut the goal holds from the start, so skipped upgrades need no
        // Pass here.
        Step.Ask(CloseButton, CompleteStep9(details));
    }

    StepGoal CompleteStep9(SceneObject details) => new(() => !details.IsActive, Then: () => AllowTabs(true));

    IEnumerator<Wait> Step10Trigger()
    {
        // The goal accepts whatever gets selected, so a selection left from before would meet it
        // at once.
        Run.Ui.Select(null);
        Bar.SetActive(false);
        Step.Pass();
        if (!CanSwap)
            yield break;

        yield return Wait.Seconds(0.75f);

        // A drag or the wheel over the card would scroll it out of its highlight.
        Roster.Scroll.IsDraggable = false;
        Step.Ask(Card!, CompleteStep10());
    }

    StepGoal CompleteStep10() => new(() => Run.Ui.Selected is not null, Then: () => Roster.Scroll.IsDraggable = true);

    IEnumerator<Wait> Step11Trigger() => AskForPopupButton(CanSwap, "SelectButton", CompleteStep11());

    StepGoal CompleteStep11() => OpenedFromPopup(TeamPage);

    IEnumerator<Wait> Step12Trigger()
    {
        Step.Pass();
        if (!TeamPage.IsActive)
            yield break;

        yield return Wait.Seconds(PopSeconds);
        Step.Tell(Screen["CharacterSelectionView/MiddleUp/TeamView"], CompleteStep12);
    }

    void CompleteStep12() => OnComplete();

    IEnumerator<Wait> Step13Trigger()
    {
        yield return Wait.Frame;
        if (TeamPage.IsActive)
            Step.Ask(Screen.Named<CharacterView>("CharacterSelectionView", Replaced)!, CompleteStep13(Hero));
        else
            Step.Pass();
    }

    static StepGoal CompleteStep13(CharacterStatus hero) => new(() => hero.IsSelected);

    StepGoal OpenedFromPopup(SceneObject page) => new(() => page.IsActive, Then: UnlockBar);

    IEnumerator<Wait> AskForPopupButton(bool isPossible, string buttonName, StepGoal goal)
    {
        if (!isPossible)
        {
            // Step 4 may have locked the bar already, so a skipped lesson has to release it too.
            UnlockBar();
            Step.Pass();
            yield break;
        }

        // Has to be read before LockBar enables the bar. Coming from step 4 the popup is at rest
        // and one frame is enough; coming from step 10 it has just popped up, and the full 0.35
        // seconds are waited.
        var isAtRest = Bar.SceneObject.IsActive && !Bar.Enabled;
        OpenPopup();
        LockBar(except: buttonName);
        yield return isAtRest ? Wait.Frame : Wait.Seconds(PopSeconds);
        Step.Ask(Bar.Find("Frame")!, goal, Bar.Find($"Frame/NavigationView/{buttonName}"));
    }

    void OpenPopup()
    {
        // Leaves an open popup alone. Otherwise Card must not be null, which callers make sure of
        // first.
        if (!Bar.SceneObject.IsActive)
            Card!.Require<CharacterSelectionBehaviour>().Select();
    }

    /// <summary>Also pins the popup open, whatever else is pressed.</summary>
    void LockBar(string except)
    {
        Bar.Enabled = true;
        Bar.Require<CharacterSelectionBehaviour>().Enabled = false;
        Bar.GetAllInChildren<Button>().ForEach(button => button.Interactable = button.Name == except);
    }

    void UnlockBar()
    {
        Bar.Enabled = Bar.Require<CharacterSelectionBehaviour>().Enabled = true;
        // Hidden buttons are included, since the popup may be gone by the time its page has
        // opened.
        Bar.GetAllInChildren<Button>(includeInactive: true).ForEach(button => button.Interactable = true);
    }

    void AllowTabs(bool value) =>
        Screen["CharacterDetailView/Main/Context/GeneralInfo/Foo"].GetAllInChildren<Toggle>(includeInactive: true)
            .ForEach(tab => tab.Interactable = value);
}
