namespace Tallowmere.Ravelstone.Battle;

/// <summary>One wave's enemies and obstacles, on a grid of their own above the board.</summary>
public sealed class Wave(SpawnConfig config, WaveConfig waveConfig, EnemyUnitService enemyUnitManager)
{
    /// <summary>The object that scrolls from wave to wave.</summary>
    public const string WorldName = "World";

    /// <summary>The distance from one wave to the next, in world units.</summary>
    public const float Spacing = 25;

    const float LeaveDuration = 0.3f;

    readonly List<SceneObject> _obstacles = [];
    SceneObject _gridContainer = null!;

    public event Action? Finished;

    /// <summary>Made by <see cref="Create"/>.</summary>
    public Grid Grid { get; private set; } = null!;

    public Currency Reward => waveConfig.Reward;

    public bool IsFinished => !enemyUnitManager.Enemies.Exists(enemy => enemy.Exists());

    /// <summary>Lifts the enemy grid on screens taller than 16:9.</summary>
    static float AspectOffset => MathF.Max((Run.ScreenSize.Y / Run.ScreenSize.X * 3.5454545f) - 6.3030305f, 0);

    SceneObject[] LivingEnemies => [.. enemyUnitManager.Enemies.Where(enemy => enemy.Exists())];

    SceneObject[] AllObjects => [.. LivingEnemies, .. _obstacles, _gridContainer];

    public void Begin() => Create();

    /// <summary>Builds the grid and every unit, all hidden.</summary>
    public void Create()
    {
        var world = Run.Scenes.FindObject(WorldName) ?? throw new InvalidOperationException($"A battle needs an object \"{WorldName}\".");
        CreateGrid(world);
        foreach (var info in config.EnemyInfos)
        {
            var enemy = config.EnemyRepo.CreateEnemyUnit(info.Id, info.Level)!;
            PlaceObject(enemy.SceneObject, info.Position);
            enemyUnitManager.Subscribe(enemy);
        }

        foreach (var info in config.ObstacleInfos)
        {
            var obstacle = config.EnemyRepo.CreateObstacle(info.Id, info.Level)!.SceneObject;
            obstacle.SetParent(world);
            _obstacles.Add(obstacle);
            PlaceObject(obstacle, info.Position);
        }
    }

    public void ShowEnemies()
    {
        foreach (var item in AllObjects)
            item.IsActive = true;
    }

    /// <summary>Brings the wave in from above, in step with the world.</summary>
    public void Slide(float duration)
    {
        foreach (var item in AllObjects)
        {
            item.MoveYTo(item.Position.Y, duration);
            item.Position += Vector2.UnitY * Spacing;
        }

        ShowEnemies();
    }

    /// <summary>Shrinks the obstacles that are left, which the world would otherwise carry across the board.</summary>
    public void Leave()
    {
        foreach (var obstacle in _obstacles.Where(obstacle => obstacle.Exists()))
            obstacle.ScaleTo(0.1f, LeaveDuration).Eased(Ease.InBack).OnComplete(() => obstacle.IsActive = false);
    }

    public void ProgressTurn()
    {
        foreach (var enemy in LivingEnemies)
            enemy.Get<EnemyUnitBehavior>()?.ProgressTurn();
    }

    public void AddEvents() => enemyUnitManager.EnemyDied += OnUnitDead;

    public void RemoveEvents() => enemyUnitManager.EnemyDied -= OnUnitDead;

    /// <summary>Stops those enemies that move freely.</summary>
    public void End()
    {
        foreach (var agent in LivingEnemies.Select(enemy => enemy.Get<ICombatAgent>()).OfType<ICombatAgent>())
        {
            agent.StopCombat();
            agent.UnitDied.RemoveAll();
        }
    }

    void OnUnitDead(EnemyUnitBehavior enemy)
    {
        if (enemyUnitManager.Enemies is [])
            Finished?.Invoke();
    }

    void CreateGrid(SceneObject world)
    {
        Log.Info($"Enemy grid offset due to aspect ratio: {AspectOffset}");
        var (board, field) = (config.GridConfig, config.EnemyGridConfig);
        var origin = board.OriginPosition + config.WaveGridOffset + new Vector2(0, (board.CellSize.Y * board.ColumnLenght) + AspectOffset);

        // The container stands at the grid's top, so that it is the last of the grid to leave the screen.
        _gridContainer = new SceneObject("EnemyGrid").With(new SpriteRenderer(), new DestroyOnBecameInvisible()).Hidden();
        _gridContainer.SetParent(world);
        _gridContainer.Position = origin + new Vector2(0, field.CellSize.Y * field.ColumnLenght);
        Grid = new Grid(
            field.ColumnLenght, field.RowLenght, field.CellSize, origin,
            config.debugTileTemplate, config.debugTileTemplate2, _gridContainer);
    }

    void PlaceObject(SceneObject unit, Int2 cell)
    {
        unit.Position = Grid.GetCellCenterPosition(cell.X, cell.Y);
        unit.GetInChildren<IOrderedRenderer>()?.SetRendererOrder(cell.Y, Grid.Column);
        unit.IsActive = false;
    }
}
