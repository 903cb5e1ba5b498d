namespace Tallowmere.Engine;

/// <summary>Plays one clip of a set at a time, blends from each to the next and raises their events.</summary>
public sealed class ClipTrack(ClipSet clips)
{
    readonly Queue<Playing> queued = new();
    readonly PartState[] states = [.. clips.Parts.Select(_ => PartState.Rest)];
    readonly PartState[] blendFrom = new PartState[clips.Parts.Length];
    Playing? playing;

    // The clip dropped last, to be used again by the next, so that playing allocates nothing. The one being advanced is never
    // kept: its checks for a clip switched under it compare it with the one playing.
    Playing? spare;
    Playing? advancing;
    float blendLength;
    float blendLeft;

    /// <summary>With the clip's name, each time that a clip or one of its loops reaches its end.</summary>
    public Signal<string> Completed { get; } = new();

    public Signal<string> EventRaised { get; } = new();
    public ClipSet Clips => clips;

    /// <summary>The name of the clip that plays or holds its last pose.</summary>
    public string? Current => playing?.Name;

    public bool IsPlaying => playing is { HasEnded: false };

    /// <summary>Applies to every clip, on top of the speed that it was started with.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The share of its length at which a looping clip starts, so that a crowd does not move in step.</summary>
    public float LoopOffset { get; set; }

    public bool InRealTime { get; set; } = clips.RealTime;

    internal Action? ClipChanged { get; set; }
    internal ReadOnlySpan<PartState> States => states;
    internal ReadOnlySpan<ClipCurve> Curves => playing?.Curves;

    /// <summary>Starts a clip and drops the queue. The callback runs at its first end, and never if it is replaced before.</summary>
    public void Play(string name, bool? loop = null, float speed = 1, Action? onComplete = null)
    {
        if (Prepare(name, loop, speed, onComplete) is not { } next)
            return;

        queued.Clear();
        Switch(next, next.Clip.Blend);
    }

    /// <summary>Plays a clip after the current one and those already queued.</summary>
    public void Queue(string name, bool? loop = null, float speed = 1)
    {
        if (!IsPlaying && queued.Count == 0)
            Play(name, loop, speed);
        else if (Prepare(name, loop, speed, null) is { } next)
            queued.Enqueue(next);
    }

    /// <summary>Drops every clip and returns to the rest pose.</summary>
    public void Stop(float blend = 0)
    {
        queued.Clear();
        Switch(null, blend);
    }

    /// <summary>One of the current clip's named numbers; 0 when it has none of that name.</summary>
    public float GetValue(string name) =>
        playing is not null && playing.Values.TryGetValue(name, out var value) ? value.At(playing.Time) : 0;

    /// <summary>False when nothing moved.</summary>
    internal bool Advance(Clock clock)
    {
        if (!IsPlaying && blendLeft <= 0)
            return false;

        var delta = (InRealTime ? clock.RealDelta : clock.Delta) * TimeScale;
        blendLeft -= delta;
        if (playing is { HasEnded: false } current)
        {
            var outer = advancing;
            advancing = current;
            Advance(current, delta * current.Speed);
            advancing = outer;

            // Switched away from while it was advanced, and now held by nothing.
            if (playing != current && current != outer)
                spare = current;
        }

        Sample();
        return true;
    }

    void Advance(Playing current, float delta)
    {
        var length = current.Clip.Length;
        var end = current.Time + delta;
        RaiseEvents(current, MathF.Min(end, length));
        if (end < length || playing != current)
            return;

        current.HasEnded = !current.Loops;
        (var callback, current.OnComplete) = (current.OnComplete, null);
        callback?.Invoke();
        Completed.Raise(current.Name);
        if (playing != current)
            return;

        if (queued.TryDequeue(out var next))
        {
            Switch(next, next.Clip.Blend);
        }
        else if (current.Loops)
        {
            current.EventsDoneUntil = -1;
            RaiseEvents(current, length > 0 ? end % length : 0);
        }
        else if (current.Clip.Next is { } following)
        {
            Play(following);
        }
    }

    void RaiseEvents(Playing current, float until)
    {
        var after = current.EventsDoneUntil;
        current.Time = current.EventsDoneUntil = until;
        foreach (var (time, name) in current.Clip.Events)
        {
            if (time > after && time <= until && playing == current)
                EventRaised.Raise(name);
        }
    }

    Playing? Prepare(string name, bool? loop, float speed, Action? onComplete)
    {
        if (!clips.Clips.TryGetValue(name, out var clip))
        {
            // Whoever waits for the clip should not hang for want of it.
            Log.Warning($"There is no clip \"{name}\" among {string.Join(", ", clips.Clips.Keys)}.");
            onComplete?.Invoke();
            return null;
        }

        var loops = loop ?? clip.Loop;
        var start = loops ? LoopOffset * clip.Length : 0;
        var next = spare ?? new Playing();
        spare = null;
        next.Begin(name, clip, clips.CurvesOf(clip), loops, speed);
        (next.Time, next.EventsDoneUntil, next.OnComplete) = (start, float.BitDecrement(start), onComplete);
        return next;
    }

    void Switch(Playing? next, float blend)
    {
        // The first clip starts from its own first pose: a view that grows from nothing must not show at full size first.
        blendLeft = blendLength = playing is null ? 0 : blend;
        states.CopyTo(blendFrom, 0);
        var dropped = playing;
        playing = next;
        Sample();
        ClipChanged?.Invoke();
        if (dropped is not null && dropped != advancing && dropped != playing)
            spare = dropped;
    }

    void Sample()
    {
        Array.Fill(states, PartState.Rest);
        foreach (ref readonly var curve in Curves)
            states[curve.Part][(int)curve.Channel] = curve.Value.At(playing!.Time);

        for (var part = 0; blendLeft > 0 && part < states.Length; part++)
        {
            for (var channel = 0; channel < (int)Channel.Active; channel++)
                states[part][channel] = float.Lerp(states[part][channel], blendFrom[part][channel], blendLeft / blendLength);
        }
    }

    sealed class Playing
    {
        Dictionary<string, KeyedValue>? values;

        public string Name { get; private set; } = "";
        public Clip Clip { get; private set; } = null!;
        public ClipCurve[] Curves { get; private set; } = [];
        public bool Loops { get; private set; }
        public float Speed { get; private set; }
        public Dictionary<string, KeyedValue> Values => values ??= Clip.Values.ToDictionary(it => it.Key, it => it.Value.Over(Clip.Length));
        public float Time { get; set; }
        public float EventsDoneUntil { get; set; }
        public bool HasEnded { get; set; }
        public Action? OnComplete { get; set; }

        public void Begin(string name, Clip clip, ClipCurve[] curves, bool loops, float speed)
        {
            if (clip != Clip)
                values = null;
            (Name, Clip, Curves, Loops, Speed, HasEnded) = (name, clip, curves, loops, speed, false);
        }
    }
}
