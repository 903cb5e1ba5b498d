namespace Tallowmere.Ravelstone.Enemy;

/// <summary>A free-moving enemy. It can be slowed, cursed and frightened, and spends itself on the wall.</summary>
public sealed class EnemyBehaviour : FreeUnit<EnemyModel>, IContactListener
{
    const string WallLayer = "PlayerWall";

    readonly StackedFactors slows = new();
    readonly StackedFactors curses = new();

    public bool IsFeared { get; private set; }

    protected override CombatSoundClass SoundClass => CombatSoundClass.EnemyBattle;
    protected override string AttackSoundKey => Model.AttackRangeType == AttackRangeType.Melee ? "EnemyMelee" : "EnemyRanged";
    protected override string DeathSoundKey => Model.IsBoss ? "EnemyDeathBig" : "EnemyDeathSmall";
    protected override string NameInLog => "enemy";
    protected override bool AnimatesIdling => false;

    public override void StartCombat()
    {
        base.StartCombat();
        Animation?.PlayGlow();
    }

    public override void StopCombat()
    {
        base.StopCombat();

        // The end of a wave reaches its last enemy too, whose death animation must play on.
        if (!IsDead)
            Animation?.PlayIdle();
    }

    public override void OnAttackEnded()
    {
        if (Model.WalksBetweenAttacks)
            Animation?.PlayGlow();
    }

    /// <param name="slowPercentage">The factor on the speed: 0.7 leaves 70%.</param>
    /// <param name="duration">Seconds of game time.</param>
    public void ApplySlow(float slowPercentage, float duration)
    {
        var stat = GetStat();
        stat.MovementSpeed = slows.Add(slowPercentage, stat.MovementSpeed);
        After(duration, () => stat.MovementSpeed = slows.Remove(slowPercentage));
    }

    /// <param name="damageReducePercentage">The factor on the damage: 0.7 leaves 70%.</param>
    /// <param name="duration">Seconds of game time.</param>
    public void ApplyCurse(float damageReducePercentage, float duration)
    {
        var stat = GetStat();
        stat.AttackDamage = curses.Add(damageReducePercentage, stat.AttackDamage);
        After(duration, () =>
        {
            stat.AttackDamage = curses.Remove(damageReducePercentage);
            Log.Error($"3. Att: {stat.AttackDamage}");
        });
    }

    /// <summary>Sends the enemy running straight up, away from the wall.</summary>
    public void ApplyFear(float duration)
    {
        if (!IsFeared)
            StartRoutine(Flee(duration));
    }

    void IContactListener.OnCollisionBegan(Collider other)
    {
        if (IsDead || other.SceneObject.Layer != WallLayer || other.Get<PlayerWall>() is not { } wall)
            return;

        wall.TakeDamage(GetStat().AttackDamage);
        Die();
    }

    protected override void OnInitialised() =>
        CombatStateMachine.StateChanged.Add(static state => Log.Info($"[INFO] State Changed {state.GetType().Name}"));

    protected override void OnTargetsAcquired(IReadOnlyList<ICombatAgent> targets)
    {
        Log.Info($"[INFO] Enemy | Targets acquired: {targets.Count}{string.Join(',', targets.Select(target => target.SceneObject.Name))}");
        base.OnTargetsAcquired(targets);
    }

    /// <summary>An enemy's chance counts in thousandths.</summary>
    protected override bool RollDodge(float dodgeChance) => dodgeChance > Run.Random.Range(0, 1000);

    protected override void EndStun()
    {
        base.EndStun();
        Animation?.PlayGlow();
    }

    IEnumerator<Wait> Flee(float duration)
    {
        Log.Info($"[INFO] Feared: {SceneObject}");
        IsFeared = true;
        Freeze();
        var mover = new MovingInConstantVelocity(Vector2.UnitY, 1, Ease.Linear, SceneObject, () => Model.ModifiedStat.MovementSpeed);
        mover.StartMoving();
        yield return Wait.Seconds(duration);

        Idle();
        mover.Kill();
        yield return Wait.Frame;

        Animation?.PlayGlow();
        IsFeared = false;
    }
}
