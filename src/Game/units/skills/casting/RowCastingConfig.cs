namespace Tallowmere.Ravelstone.Manager;

/// <summary>The rules by which the board's rows gain spells.</summary>
public sealed class RowCastingConfig
{
    public bool GainFromKill { get; init; }
    public int SkillGainFromKill { get; init; }
    public bool GainFromMatching { get; init; }

    /// <summary>From this line of a turn on, every blasted line earns a spell.</summary>
    public int CoolDown { get; init; }

    public bool GainFromSkillActivation { get; init; }
}

/// <summary>A spell that a row can gain, with its weight in the draw.</summary>
public sealed record RowCastingSpell(SkillSO Skill, int Priority);
