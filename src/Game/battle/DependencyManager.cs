/*
 * Wires one battle together and owns the plain objects that its components share. OnCreate builds
 * them in an order in which later steps use what earlier ones made: health and managers, then the
 * grid, then the level, then the views and links that read the level. OnEnable joins the events
 * between these parts, OnStart sets the level and then the blocks going, and OnDisable and
 * OnDestroy undo the connections. From then on control runs through events, and OnCombatChanged
 * points the shared resolver at the grid of each new wave.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>Puts a battle together: makes its plain objects, initialises its components in order, and connects them.</summary>
public sealed class DependencyManager : Component
{
    const int FrameRate = 60;
    const float CameraAlignDelay = 0.2f;

    internal Camera mainCamera = null!;
    internal PlayerWall playerWall = null!;
    internal MoveCount moveCount = null!;
    internal SceneObject uiInvocation = null!;
    internal CharacterRepo characterRepo = null!;
    internal PlayerRepositorySO playerRepo = null!;
    internal GameManager gameManager = null!;
    internal UIManager uiIManager = null!;
    internal PuzzleBlockManager blockManager = null!;
    internal GridManager gridManager = null!;
    internal RowCastingManager rowCastingManager = null!;
    internal ManaConfig manaConfig = new();
    internal StalemateConfig stalemateConfig = null!;
    internal StrategyConsistentData _roguelikeConsistentData = null!;

    /// <summary>
    /// Handed out during OnCreate before it holds anything: the wall is entered once in
    /// InitConsistentData, the grid again for each wave in OnCombatChanged.
    /// </summary>
    readonly DependencyResolver _dependencyResolver = new();
    CharacterManager _characterManager = null!;
    ManaManager _manaManager = null!;
    CastingManager _castingManager = null!;

    public Health WallHealth { get; private set; } = null!;

    /// <summary>
    /// Null until gameManager.Init has run, so nothing above that call in OnCreate may read it.
    /// </summary>
    Level Level => gameManager.CurrentLevel;

    protected override void OnCreate()
    {
        Run.Current.TargetFrameRate = FrameRate;
        WallHealth = new Health(playerRepo.MaxHP);
        playerWall.Init(WallHealth);
        _characterManager = new CharacterManager(characterRepo);
        _manaManager = new ManaManager(manaConfig);
        _castingManager = new CastingManager(uiInvocation);

        uiIManager.Init();
        gridManager.Init();
        blockManager.Init();
        rowCastingManager.Init(gridManager.MainGrid, _dependencyResolver, _castingManager);
        // Makes the level and may replace LevelInfo. InitStalemate, which runs as an argument of
        // the next call, and InitUIs depend on that, so both must stay below.
        gameManager.Init(moveCount, WallHealth, gridManager.MainGrid, uiIManager, rowCastingManager);
        blockManager.InitActionPointHandler(moveCount, _dependencyResolver, gridManager.MainGrid, InitStalemate(), _castingManager);
        InitUIs();
        InitConsistentData();
        LinkSpellsAndPerks();
        AdjustCamera();
    }

    /// <summary>
    /// Each handler added here has its match in OnDisable. Change them in pairs, or a component
    /// that is enabled again would have a handler called twice.
    /// </summary>
    protected override void OnEnable()
    {
        Level.StateChanged += gridManager.StateCheck;
        blockManager.CurrentPuzzleBlockChanged += gridManager.UpdateCurrentPuzzleController;
        _characterManager.CharacterDied += gridManager.CharacterDied;
        gridManager.Blasted += rowCastingManager.OnBlasted;
        gridManager.Blasted += _manaManager.OnBlasted;
        Level.CombatChanged += OnCombatChanged;
        Level.StateChanged += rowCastingManager.OnStateChanged;
        gameManager.UnitService.EnemyDied += rowCastingManager.OnUnitDied;
    }

    protected override void OnStart()
    {
        // Enters EntryState before it returns, so the StateChanged handlers have already run for
        // that state when the blocks begin.
        gameManager.Begin();
        blockManager.Begin();
    }

    protected override void OnDisable()
    {
        Level.StateChanged -= gridManager.StateCheck;
        blockManager.CurrentPuzzleBlockChanged -= gridManager.UpdateCurrentPuzzleController;
        _characterManager.CharacterDied -= gridManager.CharacterDied;
        gridManager.Blasted -= rowCastingManager.OnBlasted;
        gridManager.Blasted -= _manaManager.OnBlasted;
        Level.CombatChanged -= OnCombatChanged;
        Level.StateChanged -= rowCastingManager.OnStateChanged;
        gameManager.UnitService.EnemyDied -= rowCastingManager.OnUnitDied;
    }

    protected override void OnDestroy()
    {
        _characterManager.StopListening();
        _roguelikeConsistentData.ResetData();
    }

    T View<T>()
        where T : class => uiIManager.RequireView<T>();

    /// <summary>
    /// Null when detection is off; only when it is on must the scene list a StalemateView.
    /// </summary>
    StalemateManager? InitStalemate()
    {
        if (!stalemateConfig.IsStalemateDetectionEnabled)
            return null;
        stalemateConfig.Init(gridManager, Level, moveCount, View<StalemateView>());
        return new StalemateManager(gridManager.MainGrid, stalemateConfig.Action, gridManager.IsRotateAllowed);
    }

    void InitUIs()
    {
        var (info, waves) = (gameManager.LevelInfo.Entity, gameManager.Config.Combats);
        View<HealthView>().Bind(WallHealth);
        View<MoveCountView>().Bind(moveCount);
        View<HeaderView>().Bind(waves.Length, Level);
        View<PhaseCaptionView>().Bind(Level);
        View<PauseView>().Bind(waves, Level);
        View<PauseBoardInfoView>().Bind(_characterManager);
        View<ResultView>().Init(info, waves.Length, Level, _characterManager.Characters);
        View<LevelEntryView>().Bind(info.Title);
        var firstSight = new FirstSight(gameManager.Config);
        View<LevelEntryView>().Notes = () => firstSight.Take(0);
        // WaveNumber counts from 1 and Take from 0, so the number of the wave just cleared is the
        // index of the next. With three waves, clearing the first gives WaveNumber 1, and Take(1)
        // describes the second.
        View<WaveClearView>().Notes = () => firstSight.Take(Level.WaveNumber);
        View<PortraitView>().Bind(_manaManager, _dependencyResolver);
    }

    void InitConsistentData()
    {
        // Init calls whoever already waits for the key. Publishing before LinkSpellsAndPerks means
        // that the links are handed a store which already holds these three objects.
        _roguelikeConsistentData.Init(BattleKeys.CharacterManager, _characterManager);
        _roguelikeConsistentData.Init(BattleKeys.WallHealth, WallHealth);
        _roguelikeConsistentData.Init(BattleKeys.RefreshCardView, View<RefreshCardView>());
        _dependencyResolver.Subscribe(DependencyResolver.PlayerWallKey, playerWall);
    }

    void LinkSpellsAndPerks()
    {
        new SpellBookLink(Level, View<SpellBookView>(), _roguelikeConsistentData)
            .Connect(gridManager, blockManager, View<RefreshCardView>());
        new PerkLink(Level, View<RogueLikeView>(), _roguelikeConsistentData, WallHealth).Connect(blockManager.Lineup);
    }

    void AdjustCamera()
    {
        CameraFit.Zoom(mainCamera);
        // The view is looked up when the delay ends, so a missing PrepareView throws then and not
        // in OnCreate.
        Tween.Delay(this, CameraAlignDelay, () => CameraFit.Align(mainCamera, gridManager.MainGrid, View<PrepareView>().UiRect))
            .InRealTime();
    }

    void OnCombatChanged()
    {
        _castingManager.UnsubcribeAll();
        // Level.Current raises the event after storing the combat, and Level.Begin has created its
        // wave by then, so the grid read here belongs to the new wave.
        _dependencyResolver.Subscribe(DependencyResolver.GridKey, Level.Current!.Wave.Grid);
    }
}
