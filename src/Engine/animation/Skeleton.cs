namespace Tallowmere.Engine;

/// <summary>Draws a cut-out rig, standing on its object's position, in the pose of its clips. A plain picture moves as one part.</summary>
/// <remarks>The clips of an <see cref="Animator"/> or <see cref="ClipPlayer"/> on the same object add to those of its own track.</remarks>
public sealed class Skeleton : Graphic, IAnimated
{
    const float FlashSeconds = 0.18f;

    readonly Sprite sprite;
    readonly int[] parents;
    readonly List<(ClipTrack Track, int[] PartOfBone)> layers = [];
    float flash;

    public Skeleton(Sprite sprite, ClipSet clips)
    {
        this.sprite = sprite;
        List<RigPart> parts = [.. Rig.Parts];
        parents = [.. parts.Select(part => parts.FindIndex(other => other.Name == part.Parent) is >= 0 and var found ? found : Root)];
        Track = new ClipTrack(clips) { LoopOffset = AnimationScheduler.Dice.Fraction() };
        Overlay(Track);
    }

    public ClipTrack Track { get; }
    public Rig Rig => sprite.Rig;
    public bool IsAdditive { get; set; }
    public override Rect? LocalBounds => Rig.Bounds.Transform(Matrix3x2.CreateScale(Canvas.PixelSizeFor(SceneObject)));

    // Bones are numbered as the rig's parts, and the whole skeleton comes last.
    int Root => Rig.Parts.Count;

    /// <summary>Turns white for a moment, as when hit.</summary>
    public void Flash(float strength = 1) => flash = strength;

    /// <summary>Where a part's joint is now in the world; for a part that the rig lacks, where the skeleton stands.</summary>
    public Vector2 PositionOf(string part)
    {
        var bone = 0;
        while (bone < Root && Rig.Parts[bone].Name != part)
            bone++;
        return SceneObject.ToWorld(Solve(bone).ToRig.Translation * Canvas.PixelSizeFor(SceneObject));
    }

    void IAnimated.Animate(Clock clock)
    {
        flash = MathF.Max(0, flash - (clock.Delta / FlashSeconds));
        Track.Advance(clock);
    }

    internal void Overlay(ClipTrack track)
    {
        if (layers.Exists(layer => layer.Track == track))
            return;

        var names = Rig.Parts.Select(part => part.Name).Append(Clip.Self);
        layers.Add((track, [.. names.Select(name => Array.IndexOf(track.Clips.Parts, name))]));
    }

    protected internal override void Draw(Painter painter)
    {
        var rigToWorld = Matrix3x2.CreateScale(painter.PixelSize) * SceneObject.LocalToWorld;
        for (var bone = 0; bone < Math.Max(Root, 1); bone++)
        {
            var (toRig, ink) = Solve(bone);
            if (ink.Tint.A <= 0)
                continue;

            painter.UseSpace(toRig * rigToWorld);
            if (bone == Root)
                painter.Draw(sprite, Rig.Bounds, ink);
            else
                painter.Draw(Rig.Parts[bone], ink);
        }
    }

    protected override void OnEnable() => Run.Current.Animations.Enlist(this);

    (Matrix3x2 ToRig, Ink Ink) Solve(int bone)
    {
        var (parentToRig, ink) = bone == Root ? (Matrix3x2.Identity, new Ink(Color, flash, IsAdditive)) : Solve(parents[bone]);
        var pose = Pose.Rest with { Position = bone == Root ? Vector2.Zero : JointOf(bone) - JointOf(parents[bone]) };
        foreach (var (track, partOfBone) in layers)
        {
            if (partOfBone[bone] < 0)
                continue;

            ref readonly var state = ref track.States[partOfBone[bone]];
            pose += state.Pose;
            ink = ink with { Tint = state.IsActive ? ink.Tint * state.Color : Color.Clear, Flash = ink.Flash + state.Get(Channel.Flash) };
        }

        return (pose.Matrix * parentToRig, ink);
    }

    Vector2 JointOf(int bone) => bone == Root ? Vector2.Zero : Rig.Parts[bone].Joint;
}
