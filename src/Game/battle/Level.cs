namespace Tallowmere.Ravelstone.Battle;

/// <summary>One battle: its waves, fought one after another, and the chain of states that runs them.</summary>
public sealed class Level(MoveCount moveCount, UIManager uiManager, RowCastingManager rowCastingManager) : IStateContext, IDisposable
{
    public const float SlideDuration = 5.5f;

    readonly Stack<Combat> _combats = [];
    int _maxCombat;
    Tween? slide;
    StateBase<Level>? arrivedIn;

    public event Action? CombatChanged;

    public event Action<Level>? Finished;

    /// <summary>A state that began within the start of another is reported twice.</summary>
    public event Action<StateBase<Level>>? StateChanged;

    public MoveCount MoveCount { get; } = moveCount;

    public UIManager UIManager { get; } = uiManager;

    public RowCastingManager RowCastingManager { get; } = rowCastingManager;

    /// <summary>One entry for each cleared wave.</summary>
    public List<Currency> Rewards { get; } = [];

    public StateBase<Level>? State { get; private set; }

    /// <summary>Null until the first wave begins.</summary>
    public Combat? Current
    {
        get;
        set
        {
            field = value;
            CombatChanged?.Invoke();
        }
    }

    public int RemainingCombatCount => _combats.Count;

    public bool HasCombat => RemainingCombatCount > 0;

    /// <summary>The wave being fought, from 1.</summary>
    public int WaveNumber => _maxCombat - RemainingCombatCount;

    public int ClearedWaveCount => Rewards.Count;

    public float GoldEarned => Rewards.Where(reward => reward.Id == Currency.Gold).Sum(reward => reward.Value);

    public bool IsSliding => slide is { IsActive: true };

    /// <summary>While this is on, a wave that has slid in waits with its first turn.</summary>
    public bool IsHeld
    {
        get;
        set
        {
            field = value;
            AnnounceFirstTurn();
        }
    }

    /// <summary>The combat added last is fought first.</summary>
    public void AddCombat(Combat combat)
    {
        _combats.Push(combat);
        _maxCombat++;
    }

    /// <summary>Starts the next wave, unless the current one still has enemies.</summary>
    public void Begin()
    {
        if (!HasCombat || Current is { Wave.IsFinished: false })
            return;
        var isFirst = Current is null;
        if (!isFirst)
            Slide();

        var combat = _combats.Pop();
        combat.Wave.Create();
        Current = combat;
        if (isFirst)
            combat.Wave.ShowEnemies();
        else
            combat.Wave.Slide(SlideDuration);
        combat.Enact();
        combat.Finished += CurrentFinished;
        AnalyticsEventManager.Log_wave_start();
        combat.CheckWall();
    }

    public void SlideNextWave() => Begin();

    public void Slide()
    {
        if (Run.Scenes.FindObject(Wave.WorldName) is not { } world)
            return;
        var startedIn = State;
        Current?.Wave.Leave();
        slide = world.MoveLocalYTo(-WaveNumber * Wave.Spacing, SlideDuration).OnComplete(() =>
        {
            arrivedIn = startedIn;
            AnnounceFirstTurn();
        });
        Sounds.Play("WaveNext");
    }

    public void CurrentFinished(Combat combat, bool success)
    {
        combat.Finished -= CurrentFinished;
        combat.Dispose();
        Log.Info($"Combat Finished:{success}");
        if (success)
            Rewards.Add(combat.Wave.Reward);
        TransitionTo(success && HasCombat ? new WaveClearState() : new ResultState(success));
    }

    /// <summary>Nothing leaves the result state.</summary>
    public void TransitionTo(IState state)
    {
        if (State is ResultState)
            return;
        State?.End();
        State = (StateBase<Level>)state;
        State.SetContext(this);
        State.Start();

        // Each of these calls may itself move the level on, so the state is read afresh.
        StateChanged?.Invoke(State);
        State.Progress();
    }

    /// <summary>Ends the player's turn early; outside that turn it does nothing.</summary>
    public void ForfeitTurn()
    {
        if (State is PrepareState)
            TransitionTo(new TransitionState(nameof(PrepareState)));
    }

    public void End()
    {
        Current?.Dispose();
        Current?.End();
        Finished?.Invoke(this);
    }

    /// <summary>Lets go of what outlives the scene.</summary>
    public void Dispose() => (State as IDisposable)?.Dispose();

    void AnnounceFirstTurn()
    {
        // The arriving wave may have fallen on its way in, which moved the state on.
        if (!IsHeld && arrivedIn is not null && State == arrivedIn)
            TransitionTo(new PrePrepareState());
    }
}
