namespace Tallowmere.Ravelstone.Enemy.Repo;

// The factory of free-moving enemies.
public sealed partial class EnemyRepo
{
    internal Template<EnemyBehaviour> enemyTemplate = null!;

    /// <summary>The enemy waits off screen, idle, until it is placed and its combat is started.</summary>
    public EnemyBehaviour CreateEnemyObject(string enemyType, int level)
    {
        var model = GetEnemyModel(enemyType, level);
        var enemy = enemyTemplate.Spawn(OffScreen).Named($"{enemyType}_{counter++}");
        enemy.Init(model, defenseConfigSO.Entity);
        return enemy;
    }
}
