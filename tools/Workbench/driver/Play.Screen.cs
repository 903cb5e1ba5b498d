using SkiaSharp;

namespace Tallowmere.Ravelstone.Workbench;

// What is on the screen.
public sealed partial class Play
{
    /// <summary>The texts that are drawn, in tree order. One that lies behind a panel counts too.</summary>
    public IReadOnlyList<string> Texts => [.. Labels.Select(label => label.Text)];

    IEnumerable<Label> Labels => Run.Scenes.FindAll<Label>().Where(label => label.Text != "" && IsDrawn(label));

    public bool Shows(string text) => Texts.Contains(text);

    /// <summary>The drawn texts with the height of their capital letters in screen pixels, the smallest first.</summary>
    public IReadOnlyList<(string Text, float Pixels)> TextSizes =>
        [.. Labels.Select(label => (label.Text, label.ShownCapHeight * label.ScreenBounds.Height / label.LocalBounds!.Value.Height))
            .OrderBy(text => text.Item2)];

    /// <summary>The active objects of that name. In a path such as "Pause/Close" the earlier names are ancestors, at any depth.</summary>
    public IReadOnlyList<SceneObject> FindAll(string path)
    {
        var names = path.Split('/');
        return [.. Run.Scenes.AllObjects().Where(item => item.Name == path || IsAt(item, names))];
    }

    public SceneObject Find(string path) => FindAll(path) is [var first, ..] ? first : throw Absent($"\"{path}\"");

    public T Find<T>(bool includeInactive = false)
        where T : class => Run.Scenes.Find<T>(includeInactive) ?? throw Absent(typeof(T).Name);

    public IReadOnlyList<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. Run.Scenes.FindAll<T>(includeInactive)];

    /// <summary>The middle of a UI rectangle, or the position of a world object, in screen pixels.</summary>
    public Vector2 PointOf(ISceneNode node)
    {
        Run.MakeCurrent();
        return node.SceneObject is UiRect rect
            ? Canvas.ScreenBounds(rect).Center
            : Vector2.Transform(node.SceneObject.Position, Canvas.WorldToScreenFor(node));
    }

    public void Screenshot(string path, float scale = 1)
    {
        Run.MakeCurrent();
        (renderer ??= new Renderer()).SaveScreenshot(path, scale);
    }

    /// <summary>The mean brightness, from 0 to 1, of what is drawn within a UI rectangle.</summary>
    public float BrightnessOf(ISceneNode node)
    {
        Run.MakeCurrent();
        var size = Run.Options.ScreenSize / 2;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        (renderer ??= new Renderer()).Draw(surface.Canvas, new Viewport(size, Run.Options.ScreenSize));
        using var pixels = surface.PeekPixels();
        // Screen points count up from the bottom, and the picture's rows down from the top.
        var bounds = Canvas.ScreenBounds((UiRect)node.SceneObject);
        var (sum, count) = (0f, 0);
        for (var y = (int)((Run.Options.ScreenSize.Y - bounds.Max.Y) / 2); y < (int)((Run.Options.ScreenSize.Y - bounds.Min.Y) / 2); y++)
        {
            for (var x = (int)(bounds.Min.X / 2); x < (int)(bounds.Max.X / 2); x++, count++)
            {
                var pixel = pixels.GetPixelColor(x, y);
                sum += ((0.2126f * pixel.Red) + (0.7152f * pixel.Green) + (0.0722f * pixel.Blue)) / 255;
            }
        }

        return sum / Math.Max(count, 1);
    }

    /// <summary>Draws a small frame that nobody sees, for the sake of the drawing code.</summary>
    public void Draw()
    {
        using var surface = SKSurface.Create(new SKImageInfo(135, 240));
        (renderer ??= new Renderer()).Draw(surface.Canvas, new Viewport(new Vector2(135, 240), Run.Options.ScreenSize));
    }

    static bool IsAt(SceneObject item, string[] names)
    {
        if (item.Name != names[^1])
            return false;

        var unmatched = names.Length - 1;
        for (var above = item.Parent; above is not null && unmatched > 0; above = above.Parent)
        {
            if (above.Name == names[unmatched - 1])
                unmatched--;
        }

        return unmatched == 0;
    }

    static bool IsDrawn(Graphic graphic)
    {
        var bounds = graphic.ScreenBounds;
        for (var item = graphic.SceneObject; item is not null; item = item.Parent)
        {
            var isFaded = item.Get<Group>() is { IsRunning: true, Alpha: <= 0 };
            if (isFaded || (item.Get<Mask>() is { IsRunning: true } mask && !Canvas.ScreenBounds(mask.UiRect).Overlaps(bounds)))
                return false;
        }

        return graphic is { IsOnScreen: true, Alpha: > 0 } && bounds is { Width: > 0, Height: > 0 };
    }

    InvalidOperationException Absent(string what) => new($"There is no active {what} in {Scene}.");
}
