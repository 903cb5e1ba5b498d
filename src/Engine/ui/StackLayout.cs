/*
 * Arrange adds up the items' lengths and gaps, then places them one after another, aligning each
 * across the line on its own.
 */
namespace Tallowmere.Engine;

/// <summary>Lines its children up from the left or from the top. They keep their own sizes.</summary>
public sealed class StackLayout(Orientation orientation) : Layout
{
    public float Spacing { get; set; }

    protected override void Arrange(List<UiRect> items)
    {
        var along = orientation == Orientation.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var length = along * Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
            length += item.Size * along;

        if (FitsContent)
            UiRect.Size = length + (UiRect.Size * across);

        // Three items of 100 with spacing 10 need 320; centred in 400, they start at 40, 150 and
        // 260.
        var next = Align(length) * along;
        foreach (var item in items)
        {
            Place(item, next + (Align(item.Size) * across));
            next += (item.Size + new Vector2(Spacing)) * along;
        }
    }
}
