namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>Plays a finger's press and release, and passes on the numbered events of those clips.</summary>
public sealed class FTUEAnimHandler : Component
{
    /// <summary>The event that ends the press; any other ends the release.</summary>
    public const int Pressed = 1;

    internal string startClip = "";
    internal string endClip = "";

    public event Action<int>? AnimFinished;

    ClipPlayer Clips => this.Require<ClipPlayer>();

    public void AnimFinishedEvent(int animIndex) => AnimFinished?.Invoke(animIndex);

    public void PlayAnimStart() => Clips.Play(startClip);

    public void PlayAnimEnd() => Clips.Play(endClip);

    public void SelfDestroy() => SceneObject.Destroy();

    protected override void OnCreate() => Clips.EventRaised.Add(name => AnimFinishedEvent(int.Parse(name)));
}
