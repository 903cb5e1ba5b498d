namespace Tallowmere.Engine;

public enum Orientation
{
    Horizontal,
    Vertical,
}

/// <summary>Places the active child rectangles of its object, once a frame.</summary>
public abstract class Layout : Component
{
    static readonly RunLocal<List<Layout>> Running = new(() => []);

    readonly List<UiRect> items = [];

    /// <summary>Where the children sit, as a block and in their line, when there is room to spare.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Makes the object exactly as long as its children need.</summary>
    public bool FitsContent { get; set; }

    /// <summary>Places the children now, inner layouts first.</summary>
    public void Rebuild()
    {
        items.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not UiRect { IsActive: true } child)
                continue;

            child.Get<Layout>()?.Rebuild();
            items.Add(child);
        }

        Arrange(items);
    }

    internal static void RebuildAll()
    {
        foreach (var layout in Running.Value)
        {
            if (layout.SceneObject.Parent?.Get<Layout>() is not { IsRunning: true })
                layout.Rebuild();
        }
    }

    /// <summary>Puts an item's top left corner at a distance to the right of and below this object's.</summary>
    protected static void Place(UiRect item, Vector2 corner)
    {
        var size = item.Size;
        item.AnchorMin = item.AnchorMax = Anchor.TopLeft;
        item.ExtraSize = size;
        item.AnchoredPosition = new Vector2(corner.X + (size.X * item.Pivot.X), -corner.Y - (size.Y * (1 - item.Pivot.Y)));
    }

    /// <summary>The distance from the top left at which something of that size sits in this object.</summary>
    protected Vector2 Align(Vector2 size) => (UiRect.Size - size) * new Vector2(Alignment.X, 1 - Alignment.Y);

    protected abstract void Arrange(List<UiRect> items);

    protected override void OnEnable()
    {
        Running.Value.Add(this);
        Rebuild();
    }

    protected override void OnDisable() => Running.Value.Remove(this);
}
