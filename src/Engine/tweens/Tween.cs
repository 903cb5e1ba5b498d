namespace Tallowmere.Engine;

/// <summary>A change over time. It plays from the next tween phase on, reads its start value then, and dies with its owner.</summary>
public abstract class Tween
{
    internal Action? Started;
    internal Action? Updated;
    internal Action? Looped;
    internal Action? Paused;
    internal Action? Completed;

    double time;
    int loop;
    bool hasStarted;
    bool hasBegun;
    bool hasEnded;

    private protected Tween(ISceneNode? owner, float duration)
    {
        Owner = owner;
        Duration = MathF.Max(duration, 0);
        Run.Current.Tweens.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>The elapsed share of the current loop, before easing.</summary>
    public float Progress { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !hasEnded && Owner is not { IsDestroyed: true };

    public bool IsPlaying => IsActive && !IsPaused;
    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }

    internal ISceneNode? Owner { get; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal float StartDelay { get; set; }
    internal bool UsesRealTime { get; set; }
    internal float? Speed { get; set; }
    internal int LoopCount { get; set; } = 1;
    internal LoopKind LoopKind { get; set; }
    internal bool IsInSequence { get; set; }
    internal bool IsEndless => LoopCount < 0;
    internal float Length => StartDelay + (Duration * LoopCount);

    /// <summary>How far the value has to go, for a tween that is given a speed.</summary>
    private protected virtual float Distance => 0;

    /// <summary>Hands a number to <paramref name="set"/> on every update.</summary>
    public static Tween Value(ISceneNode? owner, float from, float to, float duration, Action<float> set) =>
        Value(owner, () => from, to, duration, set);

    /// <summary>Starts from whatever <paramref name="get"/> gives when the tween begins.</summary>
    public static Tween Value(ISceneNode? owner, Func<float> get, float to, float duration, Action<float> set) =>
        new ValueTween(owner, () => new Vector4(get(), 0, 0, 0), new Vector4(to, 0, 0, 0), duration, value => set(value.X));

    public static Tween Value(ISceneNode? owner, Func<Vector2> get, Vector2 to, float duration, Action<Vector2> set) =>
        new ValueTween(owner, () => new Vector4(get(), 0, 0), new Vector4(to, 0, 0), duration, value => set(value.AsVector2()));

    public static Tween Value(ISceneNode? owner, Func<Color> get, Color to, float duration, Action<Color> set) =>
        new ValueTween(owner, () => Channels(get()), Channels(to), duration, value => set(new Color(value.X, value.Y, value.Z, value.W)));

    /// <summary>Calls an action later. Unlike a routine it goes on while its owner is hidden.</summary>
    public static Tween Delay(ISceneNode? owner, float seconds, Action action) => Value(owner, 0, 1, seconds, _ => { }).OnComplete(action);

    public void Play() => IsPaused = false;

    public void Pause()
    {
        if (!IsPlaying)
            return;

        IsPaused = true;
        Paused?.Invoke();
    }

    /// <summary>Stops for good, where it is, without completing.</summary>
    public virtual void Kill() => hasEnded = true;

    /// <summary>Jumps to the end, with every callback on the way. An endless tween has no end and plays on.</summary>
    public void Complete()
    {
        if (!IsEndless)
            Seek(double.PositiveInfinity);
    }

    internal void Advance(Clock clock)
    {
        var delta = UsesRealTime ? clock.RealDelta : clock.Delta;
        Seek(time + delta);
    }

    internal void Seek(double newTime)
    {
        time = newTime;
        if (IsActive && time >= StartDelay && !Log.Guard(this, static self => self.CatchUp()))
            Kill();
    }

    /// <summary>Makes ready for another loop of the sequence that holds it, from the same start value.</summary>
    internal virtual void Rewind()
    {
        if (IsComplete)
            (loop, hasEnded, IsComplete, hasStarted) = (0, false, false, false);
    }

    private protected virtual void Begin()
    {
    }

    private protected virtual void BeginNextLoop()
    {
    }

    private protected abstract void Apply(float easedProgress);

    static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    void CatchUp()
    {
        if (!hasStarted)
            Start();

        var loopsPlayed = Duration > 0 ? (time - StartDelay) / Duration : IsEndless ? loop + 1 : LoopCount;
        while (IsActive && loopsPlayed >= loop + 1)
        {
            Show(1);
            EndLoop();
        }

        if (IsActive && Duration > 0)
            Show((float)(loopsPlayed - loop));
    }

    void Start()
    {
        hasStarted = true;
        Started?.Invoke();
        if (hasBegun || !IsActive)
            return;

        hasBegun = true;
        Begin();
        if (Speed is { } speed)
            Duration = Distance > 0 ? Distance / MathF.Max(speed, 0) : 0;
    }

    void Show(float progress)
    {
        Progress = progress;
        Apply(Ease.At(LoopKind == LoopKind.Yoyo && loop % 2 == 1 ? 1 - progress : progress));
        if (IsActive)
            Updated?.Invoke();
    }

    void EndLoop()
    {
        if (!IsActive)
            return;

        Looped?.Invoke();
        if (!IsActive)
            return;

        if (++loop != LoopCount)
        {
            BeginNextLoop();
            return;
        }

        hasEnded = IsComplete = true;
        Completed?.Invoke();
    }
}
