/*
 * Keeps the level and experience on display apart from the saved ones, so that a gain can be
 * animated. Enabling the view snaps to the saved values through Refresh. After a chest's rewards
 * have been processed, the end of its animation makes RefreshAnimated run the bar from the shown
 * values to the saved ones, level by level, and finish with Refresh. Refresh also sets up the
 * reward button anew, which is what offers the next chest.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The player's level and experience, and the chest of the lowest level-up that is still to be claimed.</summary>
public sealed class ProgressionInfoView : ViewBase
{
    internal PlayerRepositorySO repo = null!;
    internal WalletRepositorySO walletRepo = null!;
    internal Label LevelText = null!;
    internal SceneObject levelIcon = null!;
    internal Label ExpText = null!;
    internal Label CapText = null!;

    /// <summary>Holds the two numbers; at the top level <see cref="maxMark"/> takes its place.</summary>
    internal SceneObject numbers = null!;
    internal SceneObject maxMark = null!;
    internal Slider ExpSlider = null!;
    internal Button rewardButton = null!;
    internal SceneObject rewardIndicator = null!;

    /// <summary>Stands on the chest while it cannot be claimed.</summary>
    internal SceneObject? rewardLock;
    internal float BarFillDuration = 1;
    internal Ease BarFillEase = Ease.Linear;
    internal Animator animator = null!;
    internal string interactableAnimTrigger = "Ready";
    internal string notInteractableAnimTrigger = "Waiting";

    SliderAnimator sliderAnimator = null!;
    ChestOpeningManager chests = null!;
    int shownLevel;
    int shownExp;
    bool isOutdated;

    /// <summary>The bar has run full on its way to a new level.</summary>
    public Signal LevelGained { get; } = new();

    int SavedLevel => repo.Entity.ProgressionInfo.Level;

    /// <summary>
    /// Experience is kept in the wallet as a currency, and its fraction is cut off here.
    /// </summary>
    int SavedExp => (int)walletRepo.Entity.GetCurrency(repo.ExperienceCurrencyId).Value;

    public void Refresh(int level, int exp)
    {
        (shownLevel, shownExp) = (level, exp);
        ShowLevel(level);
        ExpText.Text = $"{exp}";
        ExpSlider.Value = FillOf(level, exp);
        OfferReward();
    }

    /// <summary>Fills the bar to its end once for each level gained, and then to the new amount.</summary>
    public void RefreshAnimated(int level, int exp)
    {
        // From level 3 at 50 of 100 to level 5 at 30 of 200, the steps are level 3 from 0.5 to 1,
        // level 4 from 0 to 1, and level 5 from 0 to 0.15.
        var shownFill = FillOf(shownLevel, shownExp);
        var start = shownFill;
        List<SliderAnimation> steps = [];
        // The loop moves shownLevel itself up to the new level. Each step gets its level as an
        // argument, so it does not change with the counter.
        for (; shownLevel < level; shownLevel++, start = 0)
            steps.Add(Step(shownLevel, start, 1) with { OnComplete = OnBarFull });

        var last = Step(level, start, FillOf(level, exp));
        // Adding the delegates keeps the step's own start action, which shows the level, and runs
        // the punch after it.
        steps.Add(last with { OnStart = last.OnStart + (() => Punch(levelIcon, 0.75f, 1.5f, vibrato: 1, elasticity: 1)) });
        // The closing Refresh replaces the interpolated text with the exact amount and offers the
        // reward.
        sliderAnimator.Play(() => Refresh(level, exp), [.. steps]);
        // Play leaves the slider at the last step's start, which is 0 after a level gain, so the
        // bar is put back to where the player last saw it.
        ExpSlider.Value = shownFill;
        shownExp = exp;
    }

    public void RefreshAnimatedOld(int level, int exp)
    {
        RefreshAnimated(level, exp);
        isOutdated = false;
    }

    protected override void OnCreate() => sliderAnimator = new SliderAnimator(ExpSlider);

    protected override void OnEnable()
    {
        // Kept in a field so that OnDisable unsubscribes from the same instance.
        chests = ChestOpeningManager.Instance!;
        chests.RewardsProcessed += MarkOutdated;
        chests.AnimationEnded += CatchUp;
        Refresh(SavedLevel, SavedExp);
        AnalyticsEventManager.AddData("PlayerLevel", repo.Entity.ProgressionInfo);
    }

    protected override void OnDisable()
    {
        chests.RewardsProcessed -= MarkOutdated;
        chests.AnimationEnded -= CatchUp;
    }

    static void Punch(ISceneNode node, float punch, float duration, int vibrato, float elasticity)
    {
        node.CompleteTweens();
        node.PunchScale(punch, duration, vibrato, elasticity);
    }

    void MarkOutdated() => isOutdated = true;

    void CatchUp()
    {
        if (isOutdated)
            RefreshAnimated(SavedLevel, SavedExp);
    }

    /// <summary>
    /// The top level has no cap to divide by and counts as full. Otherwise the cast keeps the
    /// fraction: 50 of 200 gives 0.25, not 0.
    /// </summary>
    float FillOf(int level, int exp) => repo.IsTopLevel(level) ? 1 : (float)exp / repo.GetLevelCap(level);

    int CapOf(int level) => repo.IsTopLevel(level) ? 0 : repo.GetLevelCap(level);

    SliderAnimation Step(int level, float from, float to) => new(from, to, BarFillDuration, BarFillEase,
        OnStart: () => ShowLevel(level),
        OnUpdate: time => ExpText.Text = $"{(int)(float.Lerp(from, to, time) * CapOf(level))}",
        OnComplete: null);

    void ShowLevel(int level)
    {
        (LevelText.Text, CapText.Text) = ($"{level}", $"{CapOf(level)}");
        maxMark.IsActive = repo.IsTopLevel(level);
        numbers.IsActive = !maxMark.IsActive;
    }

    void OnBarFull()
    {
        // The next step starts from wherever the slider stands, so the bar has to be emptied
        // between levels.
        ExpSlider.Value = 0;
        rewardIndicator.IsActive = true;
        Punch(rewardButton, 0.25f, 0.4f, vibrato: 4, elasticity: 0);
        LevelGained.Raise();
    }

    void OfferReward()
    {
        // Clears the previous offer first, so the early returns below leave a button that cannot
        // be pressed.
        SetRewardReady(false);
        if (repo.Entity.AllRewardsAreClaimed)
            return;

        var level = repo.GetLastUnclaimedLevel();
        if (repo.GetLevelUpReward(level) is not { } chest)
        {
            Log.Error("Chest is null.");
            return;
        }

        // Has to come before the handlers are added, because SetRewardReady removes all of them.
        SetRewardReady(true);
        rewardButton.Image.Sprite = chest.Sprite;
        // The level is a local value, so the claim is recorded for the chest that was offered,
        // whatever is shown by then.
        rewardButton.Clicked.Add(() => chests.ClaimChest(chest, () => RecordClaim(level), null, doTheStream: true));
        rewardButton.Clicked.Add(() => Sounds.Play("ChestClaim"));
    }

    void RecordClaim(int level)
    {
        repo.MarkLevelUpRewardClaimed(level);

        // The button is set up anew only when the bar has caught up, and must not offer this chest until then.
        SetRewardReady(false);
    }

    void SetRewardReady(bool isReady)
    {
        rewardIndicator.IsActive = rewardButton.Interactable = isReady;
        rewardLock?.IsActive = !isReady;
        animator.SetTrigger(isReady ? interactableAnimTrigger : notInteractableAnimTrigger);
        // Handlers go with every change of state, so repeated offers never stack up and one click
        // makes one claim.
        rewardButton.Clicked.RemoveAll();
    }
}
