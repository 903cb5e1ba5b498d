namespace Tallowmere.Engine;

/// <summary>A keyframed movement of named parts. One that does not loop holds its last pose.</summary>
public sealed class Clip
{
    /// <summary>The name of the part that is the animated object, or the whole skeleton, itself.</summary>
    public const string Self = "self";

    /// <summary>In seconds.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    /// <summary>Seconds over which it takes over from the clip before.</summary>
    public float Blend { get; set; } = 0.08f;

    /// <summary>The clip that follows by itself.</summary>
    public string? Next { get; set; }

    /// <summary>By the name of a descendant or of a part of a rig. Names that match nothing are ignored.</summary>
    public Dictionary<string, PartMotion> Parts { get; set; } = [];

    /// <summary>Named numbers for a component to read.</summary>
    public Dictionary<string, Keys> Values { get; set; } = [];

    /// <summary>Names of events, by their time.</summary>
    public Dictionary<float, string> Events { get; set; } = [];
}

/// <summary>What a clip does to one part. Pixels and anticlockwise degrees add to the rest pose; scales and alpha multiply it.</summary>
public sealed class PartMotion
{
    public Keys? X { get; set; }
    public Keys? Y { get; set; }
    public Keys? Rotation { get; set; }
    public Keys? Scale { get; set; }
    public Keys? ScaleX { get; set; }
    public Keys? ScaleY { get; set; }

    /// <summary>Fades the part and everything below it.</summary>
    public Keys? Alpha { get; set; }

    public Keys? Color { get; set; }

    /// <summary>Washes a part of a skeleton to white.</summary>
    public Keys? Flash { get; set; }

    /// <summary>1 shows the part, 0 hides it. Not for the animated object itself, whose clip would stop.</summary>
    public Keys? Active { get; set; }

    /// <summary>Of an <see cref="Image"/>.</summary>
    public Keys? Fill { get; set; }

    internal Keys? this[Channel channel] => channel switch
    {
        Channel.X => X,
        Channel.Y => Y,
        Channel.Rotation => Rotation,
        Channel.Flash => Flash,
        Channel.Scale => Scale,
        Channel.ScaleX => ScaleX,
        Channel.ScaleY => ScaleY,
        Channel.Alpha => Alpha,
        Channel.Active => Active,
        Channel.Fill => Fill,
        _ => Color,
    };
}
