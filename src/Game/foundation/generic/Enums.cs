namespace Tallowmere.Ravelstone.Foundation;

/// <summary>The enumerations that every area of the game shares.</summary>
public static class Enums
{
    /// <summary>The colour of a block, a hero or an enemy.</summary>
    public enum BlockColor
    {
        None,
        Yellow,
        Purple,
        Red,
        Blue,
        Green,
        Gray,
    }
}
