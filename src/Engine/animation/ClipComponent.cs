namespace Tallowmere.Engine;

/// <summary>Plays clips on its object's descendants or, beside a <see cref="Skeleton"/>, its bones. Disabling stops it.</summary>
public abstract class ClipComponent : Component, IAnimated
{
    readonly AnimatedObject?[] parts;

    private protected ClipComponent(ClipSet clips)
    {
        Track = new ClipTrack(clips) { ClipChanged = BeginClip };
        parts = new AnimatedObject?[clips.Parts.Length];
    }

    public ClipTrack Track { get; }

    /// <summary>Raised with the name of each event that a clip passes.</summary>
    public Signal<string> EventRaised => Track.EventRaised;

    /// <summary>Starts the clip of that name from its beginning.</summary>
    public void Play(string clip, Action? onComplete = null) => Track.Play(clip, onComplete: onComplete);

    /// <summary>Returns to the rest pose at once.</summary>
    public void Stop() => Track.Stop();

    /// <summary>One of the current clip's named numbers; 0 when it has none of that name.</summary>
    public float GetValue(string name) => Track.GetValue(name);

    void IAnimated.Animate(Clock clock)
    {
        if (Track.Advance(clock))
            Show();
    }

    protected override void OnEnable()
    {
        Run.Current.Animations.Enlist(this);
        this.Get<Skeleton>()?.Overlay(Track);
        BeginClip();
    }

    protected override void OnDisable() => Stop();

    void BeginClip()
    {
        var findsParts = IsRunning && Track.Current is not null && this.Get<Skeleton>() is null;
        for (var i = 0; i < parts.Length; i++)
        {
            if (findsParts && !(parts[i]?.Target).Exists())
                parts[i] = FindPart(Track.Clips.Parts[i]) is { } found ? new AnimatedObject(found, Track.Clips.Fades(Track.Clips.Parts[i])) : null;
            parts[i]?.Restore();
        }

        Show();
    }

    SceneObject? FindPart(string name) =>
        name == Clip.Self ? SceneObject : this.Find(name) ?? this.Tree(includeInactive: true).Find(item => item.Name == name);

    void Show()
    {
        var states = Track.States;
        for (var i = 0; i < parts.Length; i++)
            parts[i]?.ShowPose(states[i]);
        foreach (ref readonly var curve in Track.Curves)
        {
            if (IsRunning)
                parts[curve.Part]?.Overwrite(curve.Channel, states[curve.Part]);
        }
    }
}
