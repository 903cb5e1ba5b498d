/*
 * Finds enemies and obstacles by type id and makes their models at a given level. Enemies come
 * from a dictionary and throw on an unknown id; obstacles are searched in their list, where
 * GetObstacleDefinition gives null and GetObstacleModel throws.
 */
namespace Tallowmere.Ravelstone.Enemy.Repo;

/// <summary>The definitions of the enemies and the obstacles.</summary>
public sealed partial class EnemyRepo : IChecked
{
    internal DefenseConfigSO defenseConfigSO = null!;
    internal List<EnemyDefinition> enemyDefinitions = [];
    internal List<EnemyDefinition> obstacleDefinitions = [];

    /// <summary>
    /// Built on the first read, so the list must be complete by then; later additions are not seen.
    /// A repeated id throws here, while Check reads the list itself and so can report it.
    /// </summary>
    Dictionary<string, EnemyDefinition> Enemies => field ??= enemyDefinitions.ToDictionary(definition => definition.TypeId);

    public EnemyDefinition GetEnemyDefinition(string enemyType) => Enemies[enemyType];

    public EnemyDefinition? GetObstacleDefinition(string obstacleId) => obstacleDefinitions.Find(obstacle => obstacle.TypeId == obstacleId);

    public EnemyModel GetEnemyModel(string enemyType, int level) => GetEnemyDefinition(enemyType).GetEnemyModelOfLevel(level);

    public EnemyModel GetObstacleModel(string obstacleId, int level) =>
        GetObstacleDefinition(obstacleId)?.GetEnemyModelOfLevel(level)
        ?? throw new KeyNotFoundException($"No obstacle is \"{obstacleId}\".");

    public void Check(ContentCheck check)
    {
        check.RequireUnique(enemyDefinitions.Select(enemy => enemy.TypeId), "enemy id");
        check.RequireUnique(obstacleDefinitions.Select(obstacle => obstacle.TypeId), "obstacle id");
        foreach (var enemy in enemyDefinitions)
        {
            // The value is null, and so reported, both without a template and when what it builds
            // lacks the behaviour.
            check.RequireSet(enemy.Template?.Build().Get<EnemyUnitBehavior>(), enemy.TypeId, "template of an enemy");
            enemy.CheckFighter(check, enemy.EnemyLevelData);
        }

        foreach (var obstacle in obstacleDefinitions)
            check.RequireSet(obstacle.Template?.Build().Get<ObstacleBehavior>(), obstacle.TypeId, "template of an obstacle");
    }
}
