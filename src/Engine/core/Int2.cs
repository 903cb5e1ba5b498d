namespace Tallowmere.Engine;

/// <summary>A pair of whole numbers: a cell, or an offset between cells.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static Int2 Zero => default;

    public static Int2 operator +(Int2 a, Int2 b) => new(a.X + b.X, a.Y + b.Y);

    public static Int2 operator -(Int2 a, Int2 b) => new(a.X - b.X, a.Y - b.Y);

    public static implicit operator Vector2(Int2 value) => new(value.X, value.Y);

    public override string ToString() => FormattableString.Invariant($"({X}, {Y})");
}
