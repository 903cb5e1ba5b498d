namespace Tallowmere.Engine;

/// <summary>Picks clips by triggers and bools, through the set's <see cref="ClipSet.Triggers"/>. Its states are the clips' names.</summary>
public sealed class Animator(ClipSet clips) : ClipComponent(clips)
{
    const float BlendToRest = 0.1f;

    readonly HashSet<string> trueBools = [];

    public string? State => Track.Current;

    /// <summary>The share of its length at which a looping clip starts.</summary>
    public float Offset
    {
        get => Track.LoopOffset;
        set => Track.LoopOffset = value;
    }

    /// <summary>Starts the trigger's clip; if that is a loop and already plays, it just goes on.</summary>
    public void SetTrigger(string name)
    {
        var clip = Track.Clips.Triggers.GetValueOrDefault(name, name);
        if (clip != State || !Track.Clips.Clips[clip].Loop)
            Play(clip);
    }

    /// <summary>Turning true starts the bool's clip; turning false goes back to the starting clip, or to rest.</summary>
    public void SetBool(string name, bool value)
    {
        if (!(value ? trueBools.Add(name) : trueBools.Remove(name)))
            return;

        if (value)
            SetTrigger(name);
        else
            Restart();
    }

    public bool GetBool(string name) => trueBools.Contains(name);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (State is null)
            Restart();
    }

    protected override void OnDisable()
    {
        trueBools.Clear();
        base.OnDisable();
    }

    void Restart()
    {
        if (Track.Clips.Start is { } start)
            Play(start);
        else
            Track.Stop(BlendToRest);
    }
}
