namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>An attack that is over as soon as it starts, and never lands.</summary>
public sealed class NonAttack : IEffectStrategy
{
    public event Action? Executed
    {
        add { }
        remove { }
    }

    public void StartEffect(SceneObject user, IReadOnlyList<ICombatAgent> targets, Action? effectFinished) => effectFinished?.Invoke();

    public void StopEffect(SceneObject attacker, Action? effectFinished) => effectFinished?.Invoke();

    public void SetLayer(params string[] layerNames)
    {
    }
}
