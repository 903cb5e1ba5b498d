namespace Tallowmere.Engine;

/// <summary>One cut-out part. Its joint is in pixels from where the rig stands, y up.</summary>
public sealed record RigPart(string Name, string? Parent, Vector2 Joint, Sprite Sprite)
{
    internal Vector2 FilePivot { get; init; }
}

/// <summary>A drawing cut into parts that move.</summary>
public sealed class Rig
{
    internal Rig(Sprite whole)
    {
        var file = whole.File;
        var origin = file.Pivot;
        Bounds = new Rect(-origin.X, origin.Y - file.Size.Y, file.Size.X, file.Size.Y);
        Parts = [.. file.Parts.Select(part =>
        {
            var joint = (part.Pivot - origin) * new Vector2(1, -1);
            var sprite = new Sprite($"{whole.Id}#{part.Name}", file, part.Name);
            return new RigPart(part.Name, part.Parent, joint, sprite) { FilePivot = part.Pivot };
        })];
    }

    /// <summary>The whole drawing at rest, in pixels from where it stands, y up.</summary>
    public Rect Bounds { get; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<RigPart> Parts { get; }
}
