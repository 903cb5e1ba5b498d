namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>A skill of a free-moving enemy.</summary>
public interface IEnemySkill
{
    void Execute();
}

/// <summary>A skill of a free-moving hero.</summary>
public interface ICharacterSkill
{
    void Execute();
}

/// <summary>The asset of a free-moving enemy's skill.</summary>
public abstract class EnemySkill : IEnemySkill
{
    public abstract void Execute();
}

/// <summary>The asset of a free-moving hero's skill.</summary>
public abstract class CharacterSkill : ICharacterSkill
{
    public abstract void Execute();
}
