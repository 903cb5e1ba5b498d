namespace Tallowmere.Pallwick.Unit.Behaviour;

/// <summary>An enemy on the grid above the board. Each enemy turn it counts down to the next group of its script, or plays it.</summary>
public sealed partial class EnemyUnitBehavior : Component, IDamageable
{
    const string AttackSoundKey = "EnemyAttack";
    const string GettingHitSoundKey = "EnemyHit";
    const string DeathSoundKey = "EnemyDeath";
    const float NextCountdownDelay = 1;

    internal BarrelRegister barrelRegister = new();
    internal SceneObject visual = null!;

    IAnimationController animController = null!;
    DamageBillboardController? damageBillboard;
    BasicAttack attackStrategy = null!;
    List<TavricActionGroup> actionGroups = [];
    readonly List<Action> afterActing = [];
    int actionGroupIndex;
    int turnsUntilNextAction;

    public event Action? UnitDied;

    public event Action<float, float, float>? HPChanged;

    /// <summary>The turns left, and the icon of the group that then runs.</summary>
    public event Action<int, Sprite>? ActionCountdownChanged;

    public StatusEffectController EffectController { get; } = new();

    /// <summary>Factors on all damage that this enemy takes: 1.2 makes it a fifth more.</summary>
    public StatsModifier DamageTakenModifier { get; } = new();

    public EnemyModel Model { get; private set; } = null!;
    public CharacterStat Stats => Model.ModifiedStat;
    public Enums.BlockColor BlockColor => Model?.BlockColor ?? Enums.BlockColor.None;

    /// <summary>True while a group of the script plays, from the turn that starts it until its last shot has left.</summary>
    public bool IsActing => actionGroups.Count > 0 && turnsUntilNextAction == 0;

    /// <summary>True from the lethal hit on, while the object lingers to play its death.</summary>
    public bool IsDead { get; private set; }

    public float HP
    {
        get => Stats.Health;
        set
        {
            var lost = Stats.Health - value;
            Stats.Health = value;
            HPChanged?.Invoke(value, Stats.MaxHP, lost);
        }
    }

    TavricActionGroup CurrentGroup => actionGroups[actionGroupIndex];

    public void Init(EnemyModel model)
    {
        Model = model;
        animController = visual.Require<IAnimationController>();
        damageBillboard = this.Get<DamageBillboardController>();
        attackStrategy = new BasicAttack(SceneObject, model.BlockColor, model.Projectile, Stats, -Vector2.UnitY, model.OpponentLayerMask);
        attackStrategy.Executed += static () => Sounds.PlayIndependent(AttackSoundKey);
        animController.PlayIdle();

        if (model.TavricSequence is null)
            return;

        actionGroups = [.. model.TavricSequence.ActionGroups.Select(group => new TavricActionGroup(group, this))];
        actionGroups.ForEach(group => group.Finished += OnGroupFinished);
        turnsUntilNextAction = CurrentGroup.Turn;
        ShowCountdown();
    }

    public void ProgressTurn()
    {
        if (IsDead || actionGroups.Count == 0)
            return;

        // At zero the last group is still playing.
        if (!EffectController.Contains(StatusEffect.Stun) && turnsUntilNextAction > 0)
            CountDown();
        EffectController.ExecuteAll(this);
    }

    /// <summary>Cuts the countdown short.</summary>
    public void ActNextTurn()
    {
        turnsUntilNextAction = Math.Min(turnsUntilNextAction, 1);
        ShowCountdown();
    }

    /// <summary>A dying enemy still takes the hits, and stops the shots, until it is gone; it dies only once.</summary>
    public void TakeDamage(HitData hit)
    {
        Sounds.PlayIndependent(GettingHitSoundKey);
        var (label, multiplier) = GenericServiceLocator.ColorDamageConfig.GetMultiplierByColor(hit.BlockColor, BlockColor);
        var damage = DamageTakenModifier.GetModifiedValue(hit.Damage * multiplier);
        damageBillboard?.PlayDamageText(label, damage, Model.Stat.MaxHP);
        HP -= damage;

        if (IsDead)
            return;
        if (HP <= 0)
            Die();
        else
            animController.TakeDamage(multiplier);
    }

    public void Attack(Template<Projectile> template, Barrel barrel)
    {
        attackStrategy.SetDamage(Stats.AttackDamage);
        attackStrategy.Execute(template, barrelRegister.GetBarrelLocalPosition(barrel));
    }

    /// <summary>Returns the seconds until the blow falls.</summary>
    public float PlayAttackAnimation() => animController.PlayAttack(1);

    /// <summary>Runs once the group that plays now has finished, or at once when none plays.</summary>
    public void AfterActing(Action action)
    {
        if (IsActing)
            afterActing.Add(action);
        else
            action();
    }

    /// <summary>Runs a step of the script later, unless the enemy has died by then.</summary>
    public void After(float seconds, Action step) => this.AfterUnpaused(seconds, () =>
    {
        if (!IsDead)
            step();
    });

    public override string ToString() => $" Name : {Name}, Current Health {HP}";

    void CountDown()
    {
        if (--turnsUntilNextAction == 0)
        {
            CurrentGroup.Execute();
            Log.Info($"tavric | {Name}: execute action group {actionGroupIndex}.");
        }
        else
        {
            ShowCountdown();
        }

        Log.Info($"tavric | {Name}: {turnsUntilNextAction} turns until next action.");
    }

    void OnGroupFinished()
    {
        animController.PlayIdle();
        actionGroupIndex = (actionGroupIndex + 1) % actionGroups.Count;
        turnsUntilNextAction = CurrentGroup.Turn;
        After(NextCountdownDelay, ShowCountdown);
        foreach (var action in afterActing)
            action();
        afterActing.Clear();
    }

    void ShowCountdown()
    {
        if (turnsUntilNextAction > 0)
            ActionCountdownChanged?.Invoke(turnsUntilNextAction, CurrentGroup.Sprite);
    }

    void Die()
    {
        IsDead = true;
        Sounds.PlayIndependent(DeathSoundKey);
        damageBillboard?.PlayDead();
        UnitDied?.Invoke();

        visual.SetParent(null);
        animController.PlayDeath(() =>
        {
            UnitRemains.Leave(Model, visual.Position);
            visual.Destroy();
            SceneObject.Destroy();
        });
    }
}
