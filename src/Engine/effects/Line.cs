namespace Tallowmere.Engine;

/// <summary>A glowing beam between two world positions, with two strands that flow from its tail to its head.</summary>
/// <param name="glow">A soft round picture from which the beam is made.</param>
public sealed class Line(Sprite glow) : Graphic, IAnimated
{
    const float BeadSpacing = 9;
    const int MostBeads = 90;
    const float WaveLength = 190;
    const float WavesPerSecond = 2.5f;

    float flow;

    public Vector2 Tail { get; set; }
    public Vector2 Head { get; set; }

    /// <summary>In pixels, at the head.</summary>
    public float Width { get; set; } = 44;

    /// <summary>From 0 to 1: how near it is to snapping, which draws it thinner and whiter.</summary>
    public float Phase { get; set; }

    /// <summary>A factor on the flow, which follows game time.</summary>
    public float FlowSpeed { get; set; } = 1;

    public override Rect? LocalBounds => null;

    void IAnimated.Animate(Clock clock) => flow = (flow + (clock.Delta * FlowSpeed * WavesPerSecond)) % 1;

    protected internal override void Draw(Painter painter)
    {
        var span = (Head - Tail) / painter.PixelSize;
        var length = span.Length();
        if (length < 1)
            return;

        var along = span / length * painter.PixelSize;
        painter.UseSpace(new Matrix3x2(along.X, along.Y, -along.Y, along.X, Tail.X, Tail.Y));
        var strain = Math.Clamp(Phase, 0, 1);
        var width = Width * float.Lerp(1, 0.5f, strain);
        var core = Color.Lerp(Color, Color.White.WithAlpha(Alpha), float.Lerp(0.6f, 1, strain));
        var beads = Math.Min(MostBeads, (int)(length / BeadSpacing) + 1);
        var step = length / beads;

        for (var i = 0; i <= beads; i += 2)
            Bead(i * step, 0, new Vector2(step * 12, width * 2 * Taper(i)), Color.WithAlpha(Alpha * 0.25f));

        for (var i = 0; i <= beads; i++)
        {
            var sway = float.SinPi(2 * ((i * step / WaveLength) - flow)) * width * 0.4f * float.SinPi((float)i / beads);
            var size = new Vector2(step * 3.5f, width * 0.4f * Taper(i));
            Bead(i * step, sway, size, core);
            Bead(i * step, -sway, size, core);
        }

        float Taper(int bead) => float.Lerp(0.5f, 1, (float)bead / beads);

        void Bead(float x, float y, Vector2 size, Color color) => painter.Draw(glow, Rect.Around(new Vector2(x, y), size), color);
    }

    protected override void OnEnable() => Run.Current.Animations.Enlist(this);
}
