namespace Tallowmere.Engine;

/// <summary>The side from which a partly filled image grows.</summary>
public enum FillFrom
{
    Left,
    Bottom,
}

/// <summary>Shows a sprite, or without one its plain colour, over a UI rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Keeps the sprite's proportions. With this on, an image without a sprite shows nothing.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Repeats the sprite instead of stretching it.</summary>
    public bool IsTiled { get; set; }

    /// <summary>Larger values make the tiles, or a nine-slice sprite's borders, smaller.</summary>
    public float PixelsPerUnitMultiplier { get; set; } = 1;

    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;
    public FillFrom FillFrom { get; set; }
    public bool IsAdditive { get; set; }

    protected internal override Rect? OpaquePart(Painter painter)
    {
        if (PreserveAspect || IsTiled || IsAdditive || Fill < 1 || UiRect.Rect is not { Width: > 0, Height: > 0 } rect)
            return null;
        return Sprite is null ? rect : painter.OpaquePart(Sprite, rect, 1 / PixelsPerUnitMultiplier);
    }

    protected internal override void Draw(Painter painter)
    {
        var rect = UiRect.Rect;
        if (Fill <= 0 || rect.Width <= 0 || rect.Height <= 0 || (Sprite is null && PreserveAspect))
            return;

        if (Sprite is not null && PreserveAspect)
            rect = rect.Fit(Painter.SizeOf(Sprite));

        if (Fill >= 1 && !IsTiled)
        {
            DrawOver(rect, painter);
            return;
        }

        var share = FillFrom == FillFrom.Left ? new Vector2(Fill, 1) : new Vector2(1, Fill);
        using var clipping = painter.Clip(rect with { Size = rect.Size * share });
        var tile = IsTiled && Sprite is not null ? Sprite.Size / PixelsPerUnitMultiplier : rect.Size;
        for (var y = 0f; y < rect.Height; y += tile.Y)
        {
            for (var x = 0f; x < rect.Width; x += tile.X)
                DrawOver(new Rect(rect.Min + new Vector2(x, y), tile), painter);
        }
    }

    void DrawOver(Rect rect, Painter painter)
    {
        var ink = new Ink(Color, IsAdditive: IsAdditive);
        if (Sprite is null)
            painter.Fill(rect, ink);
        else
            painter.Draw(Sprite, rect, ink, 1 / PixelsPerUnitMultiplier);
    }
}
