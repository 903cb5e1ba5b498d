namespace Tallowmere.Ravelstone.Scenes;

/// <summary>One of the game's colours, with the pictures drawn in it.</summary>
sealed record Hue(string Name, Color Color)
{
    public Sprite Button => Art.Get($"ui/button-{Name}");
    public Sprite BarFill => Art.Get($"ui/fill-{Name}");
    public Sprite Ribbon => Art.Get($"ui/ribbon-{Name}");
}

/// <summary>The colours and text sizes that every screen shares.</summary>
static class Theme
{
    public const float HugeText = 110;
    public const float TitleText = 68;
    public const float LargeText = 54;
    public const float BodyText = 42;

    /// <summary>The smallest text that a player reads: its capitals are 12 pixels high when the screen is drawn at half size.</summary>
    public const float SmallText = 34;

    public static readonly Hue Yellow = new("yellow", Color.Hex("#f5a623"));
    public static readonly Hue Purple = new("purple", Color.Hex("#8f52e8"));
    public static readonly Hue Red = new("red", Color.Hex("#e8413c"));
    public static readonly Hue Blue = new("blue", Color.Hex("#2f8fe8"));
    public static readonly Hue Green = new("green", Color.Hex("#45b53c"));
    public static readonly Hue Gray = new("gray", Color.Hex("#8c90a6"));
    public static readonly Hue Dark = new("dark", Color.Hex("#322c5e"));

    public static readonly Color Outline = Color.Hex("#24163a");
    public static readonly Color Night = Color.Hex("#1f1a40");
    public static readonly Color Dim = Color.Hex("#100b24cc");
    public static readonly Color GoldText = Color.Hex("#ffe066");
    public static readonly Color SoftText = Color.Hex("#d4ccf7");
    public static readonly Color Glow = Color.Hex("#ffe9b0");
}
