namespace Tallowmere.Ravelstone.Battle;

/// <summary>A perk that acts on one object of the registry. Until that is published, choosing it does nothing.</summary>
public abstract class KeyedPerkBehavior<T> : IRogueLikeData
    where T : class
{
    protected KeyedPerkBehavior(StrategyConsistentData registry, string key) => registry.Take<T>(key, found => Subject = found);

    protected T? Subject { get; private set; }

    public virtual bool CheckRequirements() => true;

    public abstract void Execute();
}
