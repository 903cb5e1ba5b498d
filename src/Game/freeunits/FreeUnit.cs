namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>What the free-moving hero and enemy share: the cycle of idling, searching and attacking, and the stun that breaks it.</summary>
public abstract partial class FreeUnit<TModel> : Component, ICombatAgent<TModel>, IAffectable, IApplyStun
    where TModel : UnitModel
{
    internal DefenseConfig? defenseConfig;
    internal EffectController? effectController;

    /// <summary>Replaced by a copy of the model's visual template, when it has one.</summary>
    internal SceneObject visual = null!;

    IdleState idleState = null!;
    TargetingState targetingState = null!;
    AttackingState attackingState = null!;
    IEffectStrategy? attackStrategy;
    CombatVoice? voice;
    IReadOnlyList<ICombatAgent> currentTargets = [];
    bool isInCoolDown;

    public StateMachine CombatStateMachine { get; } = new();
    public bool IsInCombat { get; private set; }

    protected TModel Model { get; private set; } = null!;
    protected IAnimationController? Animation { get; private set; }
    protected ITargetingStrategy TargetingStrategy { get; private set; } = null!;

    protected abstract CombatSoundClass SoundClass { get; }
    [SoundKey]
    protected abstract string AttackSoundKey { get; }
    protected abstract string NameInLog { get; }
    protected abstract bool AnimatesIdling { get; }

    bool CanAttack => IsInCombat && !isInCoolDown;

    public void Init(TModel model, DefenseConfig? defense)
    {
        defenseConfig = defense;
        Init(model);
    }

    public void Init(TModel model)
    {
        (Model, currentTargets) = (model, []);
        visual = model.VisualTemplate?.Spawn(this) ?? visual;
        Animation = visual.GetInChildren<IAnimationController>();
        if (Animation is null)
            visual.GetInChildren<SpriteRenderer>()?.Sprite = model.Sprite;

        TargetingStrategy = model.BasicTargetingStrategy.GetStrategy(this);
        voice = new CombatVoice(SoundClass, SceneObject.Id, TargetingStrategy);
        attackStrategy = model.BasicAttackStrategy.GetStrategy(this);
        attackStrategy.Executed += () => voice.Play(AttackSoundKey);

        idleState = new IdleState(AnimatesIdling ? Animation : null, () => CanAttack, () => ChangeState(targetingState));
        targetingState = new TargetingState(TargetingStrategy, this, OnTargetsAcquired);
        attackingState = new AttackingState(Animation, attackStrategy, this, () => currentTargets, EndAttack);
        Idle();
        OnInitialised();
    }

    public virtual void StartCombat()
    {
        IsInCombat = true;
        StartRoutine(Regenerate());
        ChangeState(targetingState);
    }

    public virtual void StopCombat()
    {
        IsInCombat = false;
        voice?.Deregister();
        Idle();
    }

    public void OnHit(GuardResult result)
    {
    }

    public void OnTargeting()
    {
    }

    public void OnAttackStarted()
    {
        var delay = 1 / Model.ModifiedStat.AttackSpeed;
        isInCoolDown = true;
        RoutineRunner.Instance.InvokeDelayed(() => isInCoolDown = false, delay);
        Log.Info($"{NameInLog} | Attack started. Time: {(float)Run.Clock.Time} | Delay: {delay}");
    }

    public virtual void OnAttackEnded()
    {
    }

    /// <summary>Empty: a free-moving unit has no skills to tune.</summary>
    public void SetSkillParameter(string key, object value) { }

    /// <summary>Empty: a free-moving unit has no skills to set off.</summary>
    public void ExecuteSkill(string triggerType) { }

    public CharacterStat GetStat() => Model.Stat;

    public ICombatAgentModel GetModel() => Model;

    public Template<Projectile> GetProjectile() => Model.Projectile;

    public void ShowEffect(Template effect) => effectController?.Show(effect);

    /// <summary>Stuns do not add up: the first of them to end frees the unit.</summary>
    public void ApplyStun(float duration)
    {
        Freeze();
        Log.Info($"[INFO] Stunned: {SceneObject}");
        After(duration, EndStun);
    }

    protected abstract void OnInitialised();

    protected virtual void OnTargetsAcquired(IReadOnlyList<ICombatAgent> targets)
    {
        currentTargets = targets;

        // Before the attack, whose first blow may fall as it begins.
        if (targets.Count > 0)
            voice?.Register();
        ChangeState(attackingState);
    }

    protected virtual void EndStun() => Idle();

    protected void Idle() => ChangeState(idleState);

    protected void Freeze() => ChangeState(new StunState(Animation));

    /// <summary>In game time, and not at all if the unit is gone by then.</summary>
    protected void After(float seconds, Action action)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    protected override void OnUpdate() => CombatStateMachine.Update();

    // A unit may be removed without dying, and its search, volley and place among the voices all live outside it.
    protected override void OnDestroy()
    {
        IsInCombat = false;
        TargetingStrategy?.StopTargeting();
        attackStrategy?.StopEffect(SceneObject, null);
        voice?.Deregister();
    }

    void EndAttack()
    {
        if (CombatStateMachine.CurrentState == attackingState)
            Idle();
    }

    // The dead linger until the end of the frame, and a stun in that time must not bring them back to die again.
    void ChangeState(UnitBehavior.IState state)
    {
        if (!IsDead && !IsDestroyed)
            CombatStateMachine.ChangeState(state);
    }
}
