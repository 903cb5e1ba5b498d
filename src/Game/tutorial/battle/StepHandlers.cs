namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>Ends a step with its panel: a panel that is hidden is destroyed, and one that is destroyed reports it.</summary>
public sealed class FTUEStepHandler : Component
{
    public event Action? StepPassed;

    protected override void OnDisable() => SceneObject.Destroy();

    protected override void OnDestroy() => StepPassed?.Invoke();
}

/// <summary>Marks the battle tutorial as completed when it is switched on.</summary>
public sealed class FTUECompleteHandler : Component
{
    protected override void OnEnable() => Run.Preferences.SetInt(FTUEManager.CompletedKey, 1);
}

/// <summary>A trigger zone that reports the first thing of its kind to enter, and then closes.</summary>
public abstract class OneTimeZone<T> : Component, IContactListener
    where T : Component
{
    bool _isInvoked;

    public event Action<SceneObject>? Triggered;

    void IContactListener.OnTriggerBegan(Collider other)
    {
        if (_isInvoked || other.Get<T>() is null)
            return;

        _isInvoked = true;
        this.Require<Collider>().Enabled = false;
        Triggered?.Invoke(other.SceneObject);
    }
}

/// <summary>Catches the enemies' first shot on its way across the board.</summary>
public sealed class Step9Handler : OneTimeZone<Projectile>;

/// <summary>Catches the enemy that the spell lesson is aimed at.</summary>
public sealed class Step13Handler : OneTimeZone<EnemyUnitBehavior>;
