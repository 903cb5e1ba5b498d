namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>What a hero's two forms in a battle, the block and the blast actor, have in common.</summary>
public abstract class HeroUnit : Component
{
    bool isDead;

    public event Action? UnitDied;

    /// <summary>The new health, the maximum, and the health lost.</summary>
    public event Action<float, float, float>? HPChanged;

    public CharacterModel Model { get; private set; } = null!;

    public float HP
    {
        get => Stats.Health;
        set
        {
            var lost = Stats.Health - value;
            Stats.Health = value;
            HPChanged?.Invoke(value, Stats.BlockMaxHP, lost);
        }
    }

    protected abstract CharacterStat Stats { get; }

    protected SceneObject? Visual { get; private set; }

    /// <summary>Null for a visual that is a plain sprite.</summary>
    protected IAnimationController? Animation { get; private set; }

    protected void Appear(CharacterModel model, Template? visualTemplate)
    {
        Model = model;
        Visual = visualTemplate?.Spawn(this);
        Animation = Visual?.GetInChildren<IAnimationController>();
        if (Animation is null)
            Visual?.GetInChildren<SpriteRenderer>()?.Sprite = model.Sprite;
        Animation?.PlayDrop();
    }

    protected void LoseHealth(float amount)
    {
        HP -= amount;
        if (HP <= 0)
            Die();
        else
            Animation?.PlayHit();
    }

    protected void Die()
    {
        if (isDead)
            return;

        isDead = true;
        UnitDied?.Invoke();
        Animation = null;
        UnitRemains.Leave(Model, Position);

        // Off at once, so that a second shot in this frame flies on.
        SceneObject.IsActive = false;
        SceneObject.Destroy();
    }
}
