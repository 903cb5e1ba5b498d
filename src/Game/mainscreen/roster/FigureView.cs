namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>A hero or a commander in full, breathing where its object stands.</summary>
public sealed class FigureView(ClipSet clips) : Component
{
    const string Idle = "idle";

    Skeleton? skeleton;
    Sprite? shown;

    /// <summary>Shows the whole drawing that a picture belongs to, and hops in when that is a new one.</summary>
    public void Show(Sprite picture, Color tint)
    {
        if (skeleton is null || picture != shown)
        {
            shown = picture;
            SceneObject.DestroyChildren();
            skeleton = new Skeleton(picture.Whole, clips).On(new UiRect("Figure"));
            this.With(skeleton);
            Play("drop");
        }

        skeleton.Color = tint;
    }

    public void Cheer()
    {
        skeleton?.Flash();
        Play("glow");
    }

    protected override void OnEnable() => Play("drop");

    void Play(string clip)
    {
        skeleton?.Track.Play(clip);
        skeleton?.Track.Queue(Idle);
    }
}
