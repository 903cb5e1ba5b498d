namespace Tallowmere.Engine;

/// <summary>A picture: a whole SVG file, or one part of a rig cropped to what it draws.</summary>
public sealed class Sprite
{
    /// <summary>While set, the drawings not read yet are noted here, and blanks stand in for them.</summary>
    [ThreadStatic]
    static HashSet<Sprite>? unread;

    readonly Lazy<Rig> rig;
    readonly Lazy<Drawing> drawing;

    internal Sprite(string id, SvgFile file, string? partName = null)
    {
        (Id, File, PartName) = (id, file, partName);
        rig = new(() => new Rig(this));
        drawing = new(() => new Drawing(this));
    }

    public string Id { get; }

    /// <summary>In pixels. A part has the size of its file; its own extent is known only to the painter.</summary>
    public Vector2 Size => File.Size;

    /// <summary>The file's movable parts; none for a plain picture.</summary>
    public Rig Rig => rig.Value;

    /// <summary>The whole drawing that this is a part of, or else itself.</summary>
    public Sprite Whole => PartName is null ? this : Art.Get(Id[..^(PartName.Length + 1)]);

    internal bool IsRead => drawing.IsValueCreated;

    internal Drawing Drawing => unread is null || drawing.IsValueCreated ? drawing.Value : Unread();
    internal SvgFile File { get; }
    internal string? PartName { get; }

    public override string ToString() => Id;

    /// <summary>The sprites whose drawings an action would have read, had they not stood in by blanks of their files' size.</summary>
    internal static HashSet<Sprite> Unread(Action action)
    {
        unread = [];
        try
        {
            action();
            return unread;
        }
        finally
        {
            unread = null;
        }
    }

    Drawing Unread()
    {
        unread!.Add(this);
        return Drawing.Blank(this);
    }
}
