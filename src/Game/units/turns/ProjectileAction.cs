namespace Tallowmere.Pallwick.Enemy.Behavior;

/// <summary>A volley: the enemy winds up, then fires each shot at its delay.</summary>
public sealed class ProjectileAction(IReadOnlyList<ProjectileActionData> shots, EnemyUnitBehavior attacker, float delay) : ITavricAction
{
    public event Action<ITavricAction>? Finished;

    public float Delay => delay;

    public void Execute()
    {
        var windUp = attacker.PlayAttackAnimation();
        foreach (var shot in shots)
            attacker.After(windUp + shot.Delay, () => attacker.Attack(shot.Template, shot.Barrel));
        attacker.After(windUp + shots.Max(shot => shot.Delay), () => Finished?.Invoke(this));
    }
}
