/*
 * Flattens the scenes' object trees into one list of graphics, back to front. Collect walks each
 * root downwards and hands the context on by value, so what a canvas, group or mask changes
 * reaches its own object and descendants but not its siblings. The list is reused and sorted in
 * place, so a returned span holds good only until the next Collect.
 */
using System.Runtime.InteropServices;

namespace Tallowmere.Engine;

/// <summary>What a graphic inherits from the objects above it.</summary>
readonly record struct DrawContext(Canvas? Canvas, bool IsOnScreenCanvas, Color Tint, Rect? Clip, bool CatchesPointer)
{
    public Matrix3x2 ToScreen(Matrix3x2 camera) => IsOnScreenCanvas ? Matrix3x2.Identity : camera;
}

readonly record struct DrawItem(Graphic Graphic, DrawContext Context, long SortKey) : IComparable<DrawItem>
{
    public int CompareTo(DrawItem other) => SortKey.CompareTo(other.SortKey);
}

/// <summary>Every running graphic, back to front. Drawing and the pointer both go by it, so a press lands on what is seen.</summary>
/// <param name="onlyCatchers">Leaves out what the pointer passes through.</param>
sealed class DrawList(bool onlyCatchers = false)
{
    readonly List<DrawItem> items = [];
    Matrix3x2 camera;

    /// <summary>What the last <see cref="Collect"/> found.</summary>
    public ReadOnlySpan<DrawItem> Last => CollectionsMarshal.AsSpan(items);

    public ReadOnlySpan<DrawItem> Collect()
    {
        items.Clear();
        camera = Camera.WorldToScreen;
        var scenes = Run.Scenes;
        // The step past the last loaded scene takes the persistent one, whose graphics therefore
        // lie in front at equal order.
        for (var i = 0; i <= scenes.Loaded.Count; i++)
        {
            foreach (var root in (i < scenes.Loaded.Count ? scenes.Loaded[i] : scenes.Persistent).RootList)
                Collect(root, new DrawContext(null, false, Color.White, null, true));
        }

        var sorted = CollectionsMarshal.AsSpan(items);
        sorted.Sort();
        return sorted;
    }

    void Collect(SceneObject item, DrawContext context)
    {
        if (!item.IsActiveInScene)
            return;

        // Runs before the graphics are added, so these components affect their own object's
        // graphics wherever they stand among them.
        foreach (var component in item.ComponentSpan)
        {
            if (component is { IsRunning: true } and (Canvas or Group or Mask))
                context = Apply(component, context);
        }

        foreach (var component in item.ComponentSpan)
        {
            if (component is not Graphic { IsRunning: true } graphic)
                continue;
            if (onlyCatchers && !(graphic.CatchesPointer && context.CatchesPointer))
                continue;

            long order = context.Canvas?.SortingOrder ?? graphic.SortingOrder;
            // The order fills the high 32 bits and the running count the low ones, which keeps
            // tree order among equals though the sort is unstable: order -1 at count 5 gives
            // -4294967291, still below order 0.
            items.Add(new DrawItem(graphic, context, (order << 32) + items.Count));
        }

        foreach (var child in item.ChildSpan)
            Collect(child, context);
    }

    DrawContext Apply(Component component, DrawContext context)
    {
        switch (component)
        {
            case Canvas canvas:
                // The nearest canvas decides the sorting order, but below an on-screen canvas
                // everything stays on screen.
                return context with { Canvas = canvas, IsOnScreenCanvas = context.IsOnScreenCanvas || canvas.IsOnScreen };
            case Group group:
                var tint = context.Tint * group.Tint.WithAlpha(group.Alpha);
                return context with { Tint = tint, CatchesPointer = context.CatchesPointer && group.CatchesPointer };
            case Mask mask:
                var bounds = mask.UiRect.WorldBounds.Transform(context.ToScreen(camera));
                // Nested masks can only narrow the clip; the first one sets it.
                return context with { Clip = context.Clip?.Intersect(bounds) ?? bounds };
            default:
                return context;
        }
    }
}
