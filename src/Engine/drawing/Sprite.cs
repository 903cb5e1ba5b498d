namespace Tallowmere.Engine;

/// <summary>A picture: a whole SVG file, or one part of a rig cropped to what it draws.</summary>
public sealed class Sprite
{
    internal Sprite(string id, SvgFile file, string? partName = null) => (Id, File, PartName) = (id, file, partName);

    public string Id { get; }

    /// <summary>In pixels. A part has the size of its file; its own extent is known only to the painter.</summary>
    public Vector2 Size => field == default ? field = File.Size : field;

    /// <summary>The file's movable parts; none for a plain picture.</summary>
    public Rig Rig => field ??= new Rig(this);

    /// <summary>The whole drawing that this is a part of, or else itself.</summary>
    public Sprite Whole => PartName is null ? this : Art.Get(Id[..^(PartName.Length + 1)]);

    internal SvgFile File { get; }
    internal string? PartName { get; }

    public override string ToString() => Id;
}
