namespace Tallowmere.Ravelstone.UnitBehavior.Data;

/// <summary>How much damage a free-moving unit's defence takes off a hit.</summary>
public sealed class DefenseConfig
{
    internal float damageReductionConst1 = 1.4f;
    internal float damageReductionConst2 = 2;
    internal float[] defenseSteps = [];

    public float MinDamage { get; init; } = 1;

    /// <summary>Defence counts in steps; below the lowest step it takes nothing off.</summary>
    public float GetDamageReduction(float defense)
    {
        var reached = 0f;
        foreach (var step in defenseSteps)
        {
            if (step <= defense)
                reached = Math.Max(reached, step);
        }

        return reached > 0 ? MathF.Pow(damageReductionConst1, MathF.Log(reached, damageReductionConst2)) : 0;
    }
}

/// <summary>The asset that holds the defence table.</summary>
public sealed class DefenseConfigSO
{
    public DefenseConfig Entity { get; init; } = new();
}
