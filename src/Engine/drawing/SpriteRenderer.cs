namespace Tallowmere.Engine;

/// <summary>Shows a sprite in the world, centred on its object.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>In world units; without it, the sprite's own size. A part of a rig keeps its proportions inside it.</summary>
    public Vector2? Size { get; set; }

    public bool IsAdditive { get; set; }

    /// <summary>How far the sprite is washed to white, 0 to 1.</summary>
    public float Flash { get; set; }

    public override Rect? LocalBounds => Rect.Around(Vector2.Zero, Size ?? ((Sprite?.Size ?? Vector2.Zero) / Camera.PixelsPerUnit));

    protected internal override Rect? OpaquePart(Painter painter) =>
        Sprite is { PartName: null } && !IsAdditive ? painter.OpaquePart(Sprite, LocalBounds!.Value) : null;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;

        var rect = LocalBounds!.Value;
        painter.Draw(Sprite, Sprite.PartName is null ? rect : rect.Fit(Painter.SizeOf(Sprite)), new Ink(Color, Flash, IsAdditive));
    }
}
