namespace Tallowmere.Ravelstone.Battle;

/// <summary>What a perk does, and when it may be offered.</summary>
public interface IRogueLikeData
{
    void Execute();

    /// <summary>Whether it may be offered now; asked at every draw.</summary>
    bool CheckRequirements() => true;

    /// <summary>Whether it enters the deck at all; asked once.</summary>
    bool CheckInitialRequirements() => true;
}

/// <summary>One level of a perk.</summary>
public abstract class RogueLikeDataSO : IChecked
{
    public required string Id { get; init; }
    public required string Name { get; init; }
    public required string Desc { get; init; }
    public required Sprite Icon { get; init; }

    /// <summary>Behind the icon on the perk's card.</summary>
    public required Sprite Frame { get; init; }

    /// <summary>A small picture on the icon's corner.</summary>
    public Sprite? Badge { get; init; }

    public int Weight { get; init; }

    /// <summary>Without a next level, whether the perk leaves the deck once it is chosen.</summary>
    public bool RemoveMaxLevel { get; init; }

    public RogueLikeDataSO? NextLevel { get; init; }

    /// <summary>The numbers that the description has to state.</summary>
    protected virtual IEnumerable<float> Figures => [];

    /// <summary>A fresh behaviour that finds the battle's objects in the registry.</summary>
    public abstract IRogueLikeData Init(StrategyConsistentData registry);

    public virtual void Check(ContentCheck check)
    {
        check.Require(Weight >= 0, "A weight cannot be negative.");
        check.RequireStated(Desc, Figures);
    }
}

/// <summary>The perks with which a deck starts.</summary>
public sealed class RogueLikeConfigSO : IChecked
{
    /// <summary>How many perks one choice offers.</summary>
    public int RandomOptionCount { get; init; }

    public List<RogueLikeDataSO> RogueLikeOptionList { get; init; } = [];

    public void Check(ContentCheck check) => check.Require(RandomOptionCount >= 1, "A choice offers at least one perk.");
}

/// <summary>A perk in a deck.</summary>
public sealed class RogueLikeData(RogueLikeDataSO asset, IRogueLikeData behavior)
{
    public string Id => asset.Id;
    public string Name => asset.Name;
    public string Desc => asset.Desc;
    public Sprite Icon => asset.Icon;
    public Sprite Frame => asset.Frame;
    public Sprite? Badge => asset.Badge;
    public int Weight => asset.Weight;
    public bool RemoveMaxLevel => asset.RemoveMaxLevel;
    public RogueLikeDataSO? NextLevel => asset.NextLevel;
    public IRogueLikeData DataBehavior => behavior;
}
