/*
 * Shows the current level of the carousel and starts its battle. OnCreate spawns a card per level
 * and jumps to the last one played. From then on ChangeCurrent is the way to another level: it
 * sets the index and Current, whose setter fills the page through ShowLevel, and then updates the
 * buttons. A level is finished when its saved wave reaches its maximum, which also opens the next
 * one. The progress last seen is kept in the preferences, so the bar can show the gain since then.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The main page's carousel of levels, with the current one's progress and the fight button.</summary>
public sealed partial class LevelInfoView : ViewBase
{
    public const string LastPlayedKey = "LastPlayedLevelID";

    const string FirstLevelId = "1";
    const int FirstBattleScene = 2;
    const int BattleSceneCount = 4;
    const float ProgressSeconds = 2;

    internal LevelRepoSO LevelRepo = null!;
    internal Image Image = null!;
    internal Label TitleText = null!;
    internal Label WaveText = null!;
    internal Button NextButton = null!;
    internal Button PrevButton = null!;
    internal Slider ProgressSlider = null!;
    internal bool AutoUpdateProgressBar = true;
    internal RewardView RewardView = null!;
    internal Button FightButton = null!;
    internal Label FightCostText = null!;
    internal EnergyShortageView energyShortage = null!;
    internal ScrollView ScrollRect = null!;
    internal SceneObject LevelHolder = null!;
    internal LevelInfoEffectsView EffectsView = null!;
    internal DragAndDropHandler dragAndDropHandler = null!;
    internal bool AutomaticNavigate = true;

    LevelInfo[] infos = [];
    int index;
    SliderAnimator sliderAnimator = null!;
    EnergyController energy = null!;
    bool isLeaving;

    /// <summary>Raised before the page shows the new level.</summary>
    public event Action<LevelInfo>? CurrentChanged;

    public LevelInfo Current
    {
        get;
        set
        {
            // The page is filled before the field changes, so Current still gives the old level to
            // CurrentChanged listeners and inside ShowLevel. That is why the new level is passed
            // along as an argument.
            if (value != field)
                ShowLevel(value);
            field = value;
        }
    } = null!;

    /// <summary>
    /// At index 0 LevelAt clamps to the first level itself, which would count as locked until
    /// finished; the check of the id keeps it open.
    /// </summary>
    bool IsLocked => !AllowNavigate(LevelAt(index - 1)) && Current.ID != FirstLevelId;

    public void OnFightButtonClicked()
    {
        // The scene changes only with the next frame, and a second click may come before it.
        if (isLeaving)
            return;

        // Set before the energy is spent, because that change reaches AllowFight, which then keeps
        // the shortage cover hidden while the scene loads.
        isLeaving = true;
        energy.Energy.Value -= Current.EnergyCost;
        energy.Save();
        // OnCreate reads this key to open the carousel on the same level next time.
        Run.Preferences.SetString(LastPlayedKey, Current.ID);
        Run.Scenes.Load(FirstBattleScene + Run.Random.Range(0, BattleSceneCount));
        Sounds.Click();
    }

    public void UpdateProgressBar() => UpdateProgressBar(Current);

    /// <summary>Fills the bar by whatever has been gained since it was last seen.</summary>
    public void UpdateProgressBar(LevelInfo level)
    {
        // Stops a running animation and puts the bar where it was last seen, which is where the
        // new movement starts. Last seen at wave 3 and now at 5 of 10, it runs from 0.3 to 0.5.
        ShowLastSeenProgress(level);
        var progress = ProgressOf(level);
        if (progress == Run.Preferences.GetInt(LastSeenKey(level)))
            return;

        sliderAnimator.Play(ProgressSlider.Value, (float)progress / level.MaxProgress, ProgressSeconds, Ease.InOutQuad);
        // Stored as the animation starts, so another call in the meantime jumps to the new amount
        // instead of replaying the gain.
        Run.Preferences.SetInt(LastSeenKey(level), progress);
    }

    /// <summary>For developers: finishes the current level.</summary>
    public void CheatReward()
    {
        LevelRepo.SetLevelProgress(Current.ID, Current.MaxProgress);
        // The cards get their locks only in OnCreate, so the scene is loaded again to open the
        // next one.
        Run.Scenes.Load(Run.Scenes.Active.BuildIndex);
    }

    protected override void OnCreate()
    {
        infos = LevelRepo.GetAllLevelInfo();
        sliderAnimator = new SliderAnimator(ProgressSlider);
        energy = EnergyManager.Instance!.EnergyController;
        LevelInfo? previous = null;
        foreach (var level in infos)
        {
            var card = level.Template.Spawn(LevelHolder).Require<LevelInfoImageView>();
            card.Bind(level);
            // The first card has no previous level and is open; the others wait for the one before
            // them to be finished.
            card.SetLocked(previous is not null && !AllowNavigate(previous), previous?.Title);
            previous = level;
        }

        // Comes last because changing the level already uses the slider animator and the energy
        // controller.
        JumpTo(Run.Preferences.GetString(LastPlayedKey));
    }

    protected override void OnEnable()
    {
        NextButton.Clicked.Add(NavigateNext);
        PrevButton.Clicked.Add(NavigatePrev);
        FightButton.Clicked.Add(OnFightButtonClicked);
        dragAndDropHandler.OnDraging.Add(OnScrollDrag);
        dragAndDropHandler.OnDragEnd.Add(OnScrollDragEnd);
        ScrollRect.ValueChanged.Add(OnScrollValueChanged);
        RewardView.RewardClaimed += OnRewardClaimed;
        energy.Energy.PropertyChanged += AllowFight;

        // Energy may have come back while another page was open, and the next button has forgotten its trigger.
        ShowButtons();
    }

    protected override void OnDisable()
    {
        NextButton.Clicked.RemoveAll();
        PrevButton.Clicked.RemoveAll();
        FightButton.Clicked.RemoveAll();
        dragAndDropHandler.OnDraging.RemoveAll();
        dragAndDropHandler.OnDragEnd.RemoveAll();
        ScrollRect.ValueChanged.RemoveAll();
        RewardView.RewardClaimed -= OnRewardClaimed;
        energy.Energy.PropertyChanged -= AllowFight;
    }

    static string LastSeenKey(LevelInfo level) => $"ProgressOfLevel{level.ID}";

    static void ShowLock(Button button, bool isLocked) => button.Find("LockedImage")!.IsActive = isLocked;

    /// <summary>
    /// Clamps at both ends, so callers may ask for the neighbours of the first and last cards and
    /// get those cards themselves.
    /// </summary>
    LevelInfo LevelAt(int place) => infos[Math.Clamp(place, 0, LastIndex)];

    int ProgressOf(LevelInfo level) => LevelRepo.GetLevelProgress(level.ID).WaveId;

    bool AllowNavigate(LevelInfo level) => ProgressOf(level) >= level.MaxProgress;

    void ChangeCurrent(int place)
    {
        // The index is assigned before the setter of Current runs, so listeners of CurrentChanged
        // already see the new place.
        Current = infos[index = place];
        ShowButtons();
        // A locked level does not get its own tint here; the landscape keeps the colours that
        // scrolling gave it.
        if (!IsLocked)
            EffectsView.Bind(Current.Style);
    }

    void ShowButtons()
    {
        var isFinished = AllowNavigate(Current);
        PrevButton.SetActive(index > 0);
        // On the last card the button stays only while the level is unfinished, and then it
        // carries the lock.
        NextButton.SetActive(index < LastIndex || !isFinished);
        NextButton.Require<Animator>().SetTrigger(isFinished ? "Next" : "Default");
        ShowLock(NextButton, !isFinished);
        ShowLock(PrevButton, !AllowNavigate(LevelAt(index - 1)));
        ShowLock(FightButton, IsLocked);
        AllowFight(energy.Energy.Value);
    }

    void AllowFight(int availableEnergy)
    {
        var isAffordable = availableEnergy >= Current.EnergyCost;
        FightButton.Interactable = !IsLocked && isAffordable;
        // Shown only when energy is the sole obstacle. With 3 energy and a cost of 5, an open
        // level gets the cover, but a locked one just its lock.
        energyShortage.Show(!IsLocked && !isAffordable && !isLeaving);
    }

    void ShowLevel(LevelInfo level)
    {
        CurrentChanged?.Invoke(level);
        Image.Sprite = level.Image;
        TitleText.Text = level.Title;
        TitleText.CompleteTweens();
        TitleText.PunchScale(0.12f, 0.3f, 4);
        WaveText.Text = $"Wave:{ProgressOf(level)}/{level.MaxProgress}";
        FightCostText.Text = $"{level.EnergyCost}";
        // Without the automatic update the bar rests at the last seen progress until
        // UpdateProgressBar is called.
        if (AutoUpdateProgressBar)
            UpdateProgressBar(level);
        else
            ShowLastSeenProgress(level);
        // The chests are bound a frame later, and the strip may have been destroyed by then, hence
        // OrNull.
        RoutineRunner.Instance.PlayRoutine(Wait.Frame, () => RewardView.OrNull()?.Bind(level));
    }

    void ShowLastSeenProgress(LevelInfo level)
    {
        sliderAnimator.Stop();
        ProgressSlider.Value = (float)Run.Preferences.GetInt(LastSeenKey(level)) / level.MaxProgress;
    }
}
