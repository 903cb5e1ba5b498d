namespace Tallowmere.Engine;

/// <summary>How particles are born, move and look. Units are pixels, seconds and anticlockwise degrees.</summary>
public sealed class ParticleStyle
{
    /// <summary>Each particle takes one of these.</summary>
    public required List<Sprite> Sprites { get; set; }

    /// <summary>Each particle takes one of these; none means white.</summary>
    public List<Color> Colors { get; set; } = [];

    /// <summary>How many burst out at the start.</summary>
    public int Count { get; set; }

    /// <summary>How many more follow each second.</summary>
    public float Rate { get; set; }

    /// <summary>How long the <see cref="Rate"/> lasts; 0 means until stopped.</summary>
    public float Duration { get; set; }

    public float Delay { get; set; }
    public FloatRange Life { get; set; } = 0.6f;
    public FloatRange Speed { get; set; }

    /// <summary>The middle of the fan in which they leave; 90 is the object's up.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The whole width of that fan.</summary>
    public float Spread { get; set; } = 360;

    /// <summary>The box around the object in which they are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far out along its way each one is born; with a negative speed they gather inwards.</summary>
    public FloatRange Radius { get; set; }

    /// <summary>Downwards; negative makes them rise.</summary>
    public float Gravity { get; set; }

    /// <summary>The rate at which speed dies away: at 3, a twentieth is left after a second.</summary>
    public float Drag { get; set; }

    /// <summary>The width; the height follows from the sprite.</summary>
    public FloatRange Size { get; set; } = 32;

    public FloatRange Rotation { get; set; }
    public FloatRange Spin { get; set; }

    /// <summary>Points each sprite's up the way that it flies.</summary>
    public bool FacesMotion { get; set; }

    /// <summary>A factor over a life that runs from 0 to 1, as are the two below.</summary>
    public Keys SizeOverLife { get; set; } = "1";

    public Keys AlphaOverLife { get; set; } = "1 1 0";
    public Keys ColorOverLife { get; set; } = "#ffffff";

    /// <summary>Particles stay where they were born when the object moves on, as a trail does.</summary>
    public bool WorldSpace { get; set; }

    public bool Additive { get; set; }
    public bool RealTime { get; set; }

    KeyedValue[] OverLife => field ??=
        [SizeOverLife.Over(1), ColorOverLife.Over(1, 0), ColorOverLife.Over(1, 1), ColorOverLife.Over(1, 2), AlphaOverLife.Over(1)];

    internal float SizeAt(float age) => OverLife[0].At(age);

    internal Color ColorAt(float age) => new(OverLife[1].At(age), OverLife[2].At(age), OverLife[3].At(age), OverLife[4].At(age));
}
