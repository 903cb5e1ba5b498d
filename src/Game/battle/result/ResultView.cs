/*
 * Reports the end of a battle in one of two panels. Init comes first: it keeps the level and the
 * best wave saved so far. Bind then fills the panel for a win or a loss and moves the shared
 * elements into it, and must run before the view is shown, because OnShow starts the celebration
 * from the outcome that Bind stored. Disabling the view drops the level's event and the pending
 * win delays.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The screen that ends a battle, with the way on to the next one or back to the main screen.</summary>
public sealed class ResultView : ViewBase
{
    const string winPanelDelayRoutineKey = "WinPanelDelay";
    const string winAnimDelayRoutineKey = "WinAnimDelay";

    internal LevelRepoSO? _levelRepo;
    internal string _entryScene = "";
    internal Celebration celebration = null!;

    internal UiRect _commonElementContainer = null!;
    internal Button _exitButton = null!;
    internal Button _retryButton = null!;
    internal Label _retryButtonText = null!;
    internal Label _waveBeatenText = null!;
    internal Label _personalBestText = null!;
    internal SceneObject _newBestIndicator = null!;
    internal Label rewardText = null!;

    internal SceneObject _winView = null!;
    internal Button _winContinueButton = null!;
    internal Label _winTitleText = null!;
    internal SceneObject _winAnimationRoot = null!;
    internal float winPanelDelay;
    internal float _winAnimationDelay;

    internal SceneObject _loseView = null!;
    internal Button _loseContinueButton = null!;
    internal Label _loseTitleText = null!;
    internal Label _waveReachedText = null!;
    internal SceneObject _loseAnimationRoot = null!;
    internal float _loseAnimationDelay;

    bool _context;
    int _totalCombatCount;
    int _previousBest;
    Level _level = null!;
    LevelInfo _levelInfo = null!;
    List<CharacterBehaviour> _chars = [];

    int SavedBest => _levelRepo?.GetLevelProgress(_levelInfo.ID).WaveId ?? 0;

    public void Init(LevelInfo levelInfo, int totalCombatCount, Level level, List<CharacterBehaviour> chars)
    {
        (_levelInfo, _totalCombatCount, _level, _chars) = (levelInfo, totalCombatCount, level, chars);
        // Kept from the time of Init, because progress saved later would change SavedBest and hide
        // a new record: with 3 here, 4 cleared waves show the indicator and 3 do not.
        _previousBest = SavedBest;
        level.Finished += OnLevelFinished;
    }

    public void Bind(bool won)
    {
        _context = won;
        _winView.IsActive = _loseView.IsActive = false;
        if (won)
            BindWin();
        else
            BindLoss();
        // The shared elements show only along with their new parent, so after a win they stay
        // hidden until the delayed panel opens.
        _commonElementContainer.SetParent(won ? _winView : _loseView, keepWorldPose: false);

        if (Bootstrap.Instance is { } bootstrap)
            _waveBeatenText.Text = $"Level {bootstrap.GetPlayerCurrentStage()}";
        Connect(_exitButton, RestartGame);
        Connect(_retryButton, ReplayLevel);
        if (_levelRepo is not null)
        {
            _personalBestText.Text = $"YOUR BEST: WAVE {SavedBest}";
            _newBestIndicator.IsActive = _previousBest < _level.ClearedWaveCount;
        }

        AnalyticsEventManager.Log_level_end(won);
    }

    public void PlayWinParticles()
    {
        celebration.Play();
        Sounds.Play("LevelEnd");
    }

    public void PlayWin() => _winAnimationRoot.IsActive = true;

    public void PlaySound() => Sounds.Click();

    /// <summary>
    /// Without a Bootstrap instance the call is skipped and the scene stays.
    /// </summary>
    public void RestartGame() => Bootstrap.Instance?.LoadScene(_entryScene);

    /// <summary>After a win the stage sequence has moved on, so this plays the next stage.</summary>
    public void ReplayLevel() => Bootstrap.Instance?.LoadScene(SceneObject.Scene!.Name);

    protected override void OnShow(bool value)
    {
        if (value && _context)
            PlayWinParticles();
    }

    protected override void OnDisable()
    {
        _level.Finished -= OnLevelFinished;
        // The delays run on the shared runner under these keys, so they are stopped by hand, or
        // they could still switch on parts of a disabled view.
        RoutineRunner.Instance.StopRoutine(winPanelDelayRoutineKey);
        RoutineRunner.Instance.StopRoutine(winAnimDelayRoutineKey);
    }

    void OnLevelFinished(Level level) => rewardText.Text = $"{level.GoldEarned}";

    void BindWin()
    {
        _chars.ForEach(hero => hero.OnWin());
        _winTitleText.Text = _levelInfo.Title;
        _retryButtonText.Text = "Next Level";
        Connect(_winContinueButton, RestartGame);
        RoutineRunner.Instance.PlayRoutine(winPanelDelayRoutineKey, winPanelDelay, () => _winView.IsActive = true);
        // Both delays start now, so this one includes the first: with 1 and 0.5 seconds the panel
        // opens at 1 and the animation at 1.5.
        RoutineRunner.Instance.PlayRoutine(winAnimDelayRoutineKey, winPanelDelay + _winAnimationDelay, PlayWin);
    }

    void BindLoss()
    {
        Sounds.Play("WaveFail");
        _loseTitleText.Text = _levelInfo.Title;
        _waveReachedText.Text = $"Dalga {_level.WaveNumber}/{_totalCombatCount}";
        _retryButtonText.Text = "Retry";
        _loseView.IsActive = true;
        Connect(_loseContinueButton, RestartGame);
        // The loss panel is already open and only its animation waits, in real time, so that a
        // changed game speed does not stretch the delay.
        Tween.Delay(this, _loseAnimationDelay, () => _loseAnimationRoot.IsActive = true).InRealTime();
    }

    void Connect(Button button, Action leave)
    {
        button.Clicked.Add(leave);
        button.Clicked.Add(PlaySound);
    }
}
