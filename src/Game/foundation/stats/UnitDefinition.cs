namespace Tallowmere.Ravelstone.UnitBehavior.Data;

/// <summary>The designer's data that heroes and enemies have in common.</summary>
public abstract class UnitDefinition
{
    public required string TypeId { get; init; }
    public string Name { get; init; } = "";
    public Enums.BlockColor BlockColor { get; init; }
    public AttackType AttackType { get; init; }

    /// <summary>The physics layers of what this unit attacks.</summary>
    public string[] OpponentLayers { get; init; } = [];

    public Sprite Sprite { get; init; } = null!;
    public Template? VisualTemplate { get; init; }
    public Template? DeathTemplate { get; init; }

    /// <summary>What every unit needs that is drawn as a figure and shoots; an obstacle does neither.</summary>
    internal void CheckFighter(ContentCheck check, IEnumerable<UnitLevelData> rows)
    {
        check.RequireSet(Sprite, TypeId, "sprite");
        check.RequireSet(VisualTemplate, TypeId, "visual template");
        check.Require(OpponentLayers is not [], $"\"{TypeId}\" has no opponent layers.");
        check.RequireLayers(OpponentLayers);
        foreach (var row in rows)
            check.RequireSet(row.ProjectileType, TypeId, "projectile");
    }
}

/// <summary>The numbers of one level that heroes and enemies have in common.</summary>
public abstract class UnitLevelData
{
    public required int Level { get; init; }
    public float MaxHp { get; init; }
    public float HpRegeneration { get; init; }
    public float HealingMultiplier { get; init; }
    public float AttackDamage { get; init; }
    public float AttackSpeed { get; init; }
    public float PhysicalDefense { get; init; }
    public float MagicalDefense { get; init; }
    public float ProjectileSpeed { get; init; }
    public float CriticalHitChance { get; init; }
    public float CriticalHitMultiplier { get; init; }
    public float DodgeChance { get; init; }
    public float MovementSpeed { get; init; }
    public float TargetingRange { get; init; }
    public float RotationSpeed { get; init; } = 180;
    public Template<Projectile> ProjectileType { get; init; } = null!;
    public TargetingStrategySO BasicTargetingStrategy { get; init; } = null!;
    public EffectStrategySO BasicAttackStrategy { get; init; } = null!;
}
