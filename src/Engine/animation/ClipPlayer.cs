namespace Tallowmere.Engine;

/// <summary>Plays clips by name.</summary>
/// <param name="playOnEnable">A clip to start whenever the player is enabled and has not been given another.</param>
public sealed class ClipPlayer(ClipSet clips, string? playOnEnable = null) : ClipComponent(clips)
{
    public bool IsPlaying => Track.IsPlaying;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable is not null && Track.Current is null)
            Play(playOnEnable);
    }
}
