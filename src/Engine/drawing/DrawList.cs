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
sealed class DrawList
{
    readonly List<DrawItem> items = [];
    Matrix3x2 camera;

    public ReadOnlySpan<DrawItem> Collect()
    {
        items.Clear();
        camera = Camera.WorldToScreen;
        var scenes = Run.Scenes;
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

        var components = item.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning)
                context = Apply(components[i], context);
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic)
                items.Add(new DrawItem(graphic, context, ((long)(context.Canvas?.SortingOrder ?? graphic.SortingOrder) << 32) + items.Count));
        }

        for (var i = 0; i < item.Children.Count; i++)
            Collect(item.Children[i], context);
    }

    DrawContext Apply(Component component, DrawContext context)
    {
        switch (component)
        {
            case Canvas canvas:
                return context with { Canvas = canvas, IsOnScreenCanvas = context.IsOnScreenCanvas || canvas.IsOnScreen };
            case Group group:
                var tint = context.Tint * group.Tint.WithAlpha(group.Alpha);
                return context with { Tint = tint, CatchesPointer = context.CatchesPointer && group.CatchesPointer };
            case Mask mask:
                var bounds = mask.UiRect.WorldBounds.Transform(context.ToScreen(camera));
                return context with { Clip = context.Clip?.Intersect(bounds) ?? bounds };
            default:
                return context;
        }
    }
}
