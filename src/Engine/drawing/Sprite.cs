namespace Tallowmere.Engine;

/// <summary>A picture: a whole SVG file, or one part of a rig cropped to what it draws.</summary>
public sealed class Sprite
{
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

    internal Drawing Drawing => drawing.Value;
    internal SvgFile File { get; }
    internal string? PartName { get; }

    public override string ToString() => Id;
}
