/*
 * Prepares a level and runs its bookkeeping. Init picks the stage and makes the Level, and must
 * come before Begin, which spawns the starting blocks, queues one combat per configured wave and
 * enters the first state. Afterwards it only reacts: a finished combat may raise the saved
 * progress, and a finished level pays its gold into the wallet.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>Makes the level from its configuration, starts it, and saves what the player wins in it.</summary>
public sealed class GameManager : Component
{
    internal string attributionToken = "battle";
    internal CharacterRepo _characterRepo = null!;
    internal WalletRepositorySO walletRepo = null!;

    Grid _mainGrid = null!;
    Health _health = null!;

    /// <summary>The stage sequence replaces the level that the scene was built with.</summary>
    public LevelInfoSO LevelInfo { get; internal set; } = null!;

    public LevelRepoSO LevelRepo { get; internal set; } = null!;

    public Level CurrentLevel { get; private set; } = null!;

    public EnemyUnitService UnitService { get; } = new();

    /// <summary>
    /// Read once in Begin, so it has to be set before then.
    /// </summary>
    public bool LaysStartingBlocks { get; set; } = true;
    public LevelConfigSO Config => LevelInfo.Config;

    public void Init(MoveCount moveCount, Health health, Grid mainGrid, UIManager uiManager, RowCastingManager rowCastingManager)
    {
        AttributionClient.SendEvent(attributionToken);
        (_health, _mainGrid) = (health, mainGrid);
        // Without a Bootstrap the LevelInfo already set on the component stays in use.
        if (Bootstrap.Instance is { } bootstrap)
            LevelInfo = LoadStage(bootstrap.GetSceneData());
        moveCount.Reset();
        CurrentLevel = new Level(moveCount, uiManager, rowCastingManager);
        CurrentLevel.Finished += PayRewards;
    }

    public void Begin()
    {
        AnalyticsEventManager.AddData("LevelInfo", LevelInfo);
        var spawner = new BlockSpawner().On(nameof(BlockSpawner));
        spawner.SceneObject.AddToScene();
        spawner.Init(_characterRepo, _mainGrid);
        if (LaysStartingBlocks)
            spawner.SpawnBlocks(Config.BlockSpawnConfig);

        // The level keeps its combats on a stack, so they are added last to first: for three waves
        // indices 2, 1, 0 go in, and 0 comes out first.
        for (var index = Config.Combats.Length - 1; index >= 0; index--)
        {
            // A fresh local for each pass. The handler below would otherwise capture the loop
            // variable, which is -1 once the loop ends.
            var waveId = index + 1;
            var combat = CreateCombat(index);
            // Added before Level.Begin adds its own handler, so progress is saved before the level
            // moves to its next state.
            combat.Finished += (_, success) => ProcessLevelProgress(success, waveId);
            CurrentLevel.AddCombat(combat);
        }

        Bootstrap.Instance?.SceneLoaded();
        AnalyticsEventManager.Log_level_start();
        CurrentLevel.TransitionTo(new EntryState());
    }

    /// <summary>
    /// All waves share one Health and one UnitService, so a handler put on UnitService once hears
    /// of every wave.
    /// </summary>
    public Combat CreateCombat(int index) =>
        new(new Wave(Config.Combats[index].SpawnConfig, Config.Combats[index].WaveConfig, UnitService), _health);

    /// <summary>Raises the level's best wave, and never lowers it.</summary>
    public void ProcessLevelProgress(bool isWin, int waveId)
    {
        // With a best wave of 3, winning wave 2 or 3 again writes nothing; winning wave 4 stores
        // 4.
        if (isWin && LevelRepo.GetLevelProgress(LevelInfo.Entity.ID).WaveId < waveId)
            LevelRepo.SetLevelProgress(LevelInfo.Entity.ID, waveId);
    }

    public MoveCount GetMoveCount() => CurrentLevel.MoveCount;

    /// <summary>The columns that hints should favour; a level names none.</summary>
    public List<int>? GetEnemyColumnList() => null;

    protected override void OnDestroy() => CurrentLevel?.Dispose();

    static LevelInfoSO LoadStage(string stage) =>
        Run.Resources.Load<LevelInfoSO>(LevelInfoSO.PathOfStage(stage))
        ?? throw new KeyNotFoundException($"The stage {stage} has no level.");

    /// <summary>
    /// Pays for the waves that were cleared, even if a later one was lost. Without gold the wallet
    /// is neither saved nor flagged.
    /// </summary>
    void PayRewards(Level level)
    {
        if (level.GoldEarned <= 0)
            return;
        walletRepo.Entity.Amass(Currency.Gold, level.GoldEarned, source: "battle");
        walletRepo.Save();
        walletRepo.CombatRewardFlag = true;
    }
}
