namespace Tallowmere.Ravelstone.Enemy.Repo;

// The factory of turn-based enemies and obstacles.
public sealed partial class EnemyRepo
{
    /// <summary>Where a new unit waits until it is placed.</summary>
    static readonly Vector2 OffScreen = new(500, 500);

    int counter;

    /// <summary>Null when the definition's template is not that of an enemy.</summary>
    public EnemyUnitBehavior? CreateEnemyUnit(string enemyType, int level)
    {
        var model = GetEnemyModel(enemyType, level);
        var enemy = Spawn<EnemyUnitBehavior>(GetEnemyDefinition(enemyType).Template, enemyType);
        enemy?.Init(model);
        return enemy;
    }

    /// <summary>Null when the definition's template is not that of an obstacle.</summary>
    public ObstacleBehavior? CreateObstacle(string obstacleId, int level)
    {
        var model = GetObstacleModel(obstacleId, level);
        var obstacle = Spawn<ObstacleBehavior>(GetObstacleDefinition(obstacleId)?.Template, obstacleId);
        obstacle?.Init(model);
        return obstacle;
    }

    T? Spawn<T>(Template? template, string id)
        where T : Component
    {
        var copy = template?.Spawn(OffScreen);
        if (copy?.Get<T>() is { } unit)
            return unit.Named($"{id}_{counter++}");

        copy?.Destroy();
        return null;
    }
}
