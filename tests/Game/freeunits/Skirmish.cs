/*
 * Builds heroes and enemies for combat tests directly in code and puts them in a bare run, which
 * the tests advance by frames or seconds. Enemy and Hero each make a definition with one row, take
 * its level 1 model and hand it to Place, which sets the stats and starts the unit. Each read of
 * Plain, Shot or Relay makes a new object, so a test can change one unit's stats without touching
 * another's.
 */
namespace Tallowmere.Ravelstone.Tests;

/// <summary>Real free-moving units with real colliders, but no art, on an empty field.</summary>
sealed class Skirmish : IDisposable
{
    public BareRun Game { get; } = new();

    /// <summary>100 health, one blow of 10 a second, and a range of 5.</summary>
    public static CharacterStat Plain => new()
    {
        Health = 100,
        MaxHP = 100,
        HealingMultiplier = 1,
        AttackDamage = 10,
        AttackSpeed = 1,
        ProjectileSpeed = 20,
        MovementSpeed = 10,
        TargetingRange = 5,
        RotationSpeed = 180,
    };

    static Template<Projectile> Shot =>
        new(() => new Projectile().On("Shot").With(new CircleCollider(0.1f) { IsTrigger = true, IsSwept = true }));

    public static Template<ColliderHelper> Relay =>
        new(() => new ColliderHelper().On("Relay").With(new CircleCollider(1) { IsTrigger = true }));

    /// <summary>
    /// The default place, 2 above the origin, is within a plain hero's range of 5.
    /// </summary>
    public EnemyBehaviour Enemy(string name = "Enemy", float x = 0, float y = 2, Action<CharacterStat>? change = null)
    {
        var row = new EnemyLevelData
        {
            Level = 1,
            BasicTargetingStrategy = new TargetingClosestWithinRadiusSO { Layers = ["Hero"] },
            BasicAttackStrategy = new BasicMeleeAttackSO(),
        };
        var model = new EnemyDefinition { TypeId = name, EnemyLevelData = [row] }.GetEnemyModelOfLevel(1);
        // Name and position are set after Place has run Init, so nothing done in Init can rely on
        // them.
        return Place(new EnemyBehaviour(), model, change, "Enemy").Named(name).At(x, y);
    }

    /// <summary>Stands at the origin.</summary>
    public CharacterBehaviour Hero(bool ranged = false, int targets = 1, Action<CharacterStat>? change = null)
    {
        var row = new CharacterLevelData
        {
            Level = 1,
            ProjectileType = Shot,
            BasicTargetingStrategy = new TargetingClosestWithinRadiusSO { Layers = ["Enemy"], NumOfTargets = targets },
            BasicAttackStrategy = ranged ? new BasicRangedAttackSO { Layers = ["Enemy"] } : new BasicMeleeAttackSO(),
        };
        var model = new CharacterDefinition { TypeId = "Hero", CharacterLevelData = [row] }.GetCharacterModelOfLevel(1);
        return Place(new CharacterBehaviour(), model, change, "Hero");
    }

    /// <summary>
    /// Goes past attack strategies and projectiles, so a test sets the exact damage and type
    /// itself.
    /// </summary>
    public static GuardResult Strike(ICombatAgent unit, float damage, AttackType type = AttackType.Pure) =>
        unit.TakeDamage(HitAttempt.Create(damage, type), null);

    public void Frames(int count = 1) => Game.Frames(count);

    public void Seconds(float seconds) => Game.Seconds(seconds);

    public void Dispose() => Game.Dispose();

    TUnit Place<TUnit, TModel>(TUnit unit, TModel model, Action<CharacterStat>? change, string layer)
        where TUnit : FreeUnit<TModel>
        where TModel : UnitModel
    {
        // The stats, the caller's change to them and the visual are all set before Init, so the
        // unit starts from the finished values.
        model.Stat = Plain;
        change?.Invoke(model.Stat);
        unit.visual = new SceneObject("Visual");
        // Add comes before Init, so the unit is already in the scene with its collider and visual
        // when it starts.
        Game.Add(unit.On(layer).OnLayer(layer).With(new CircleCollider(0.3f), unit.visual)).Init(model);
        return unit;
    }
}
