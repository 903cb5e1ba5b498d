namespace Tallowmere.Ravelstone.Units;

/// <summary>What a colour does to a hit: the word shown with the damage, and its factor.</summary>
public readonly record struct ColorDamageResult(string DamageType, float Multiplier);

/// <summary>One block colour: how it is shown, whom it beats and who resists it.</summary>
public sealed class ColorDefinition
{
    public required Enums.BlockColor BlockColor { get; init; }
    public Enums.BlockColor StrongAgainst { get; init; }
    public float StrongMultiplier { get; init; } = 1;
    public Enums.BlockColor WeakAgainst { get; init; }
    public float WeakMultiplier { get; init; } = 1;
    public Color Color { get; init; } = Color.White;
}

/// <summary>The ring of strong and weak colours.</summary>
public sealed class ColorDefinitionConfig : IChecked
{
    public const string StrongLabel = "STRONG!";
    public const string WeakLabel = "weak...";

    internal List<ColorDefinition> colorList = [];

    public ColorDamageResult GetMultiplierByColor(Enums.BlockColor applier, Enums.BlockColor applied) => Find(applier) switch
    {
        _ when applier == Enums.BlockColor.None || applied == Enums.BlockColor.None => new("", 1),
        { } attacker when attacker.StrongAgainst == applied => new(StrongLabel, attacker.StrongMultiplier),
        { } attacker when attacker.WeakAgainst == applied => new(WeakLabel, attacker.WeakMultiplier),
        _ => new("", 1),
    };

    public Color GetColor(Enums.BlockColor blockColor) => Find(blockColor)?.Color ?? Color.White;

    public void Check(ContentCheck check) => check.RequireUnique(colorList.Select(color => color.BlockColor), "colour");

    ColorDefinition? Find(Enums.BlockColor blockColor)
    {
        foreach (var definition in colorList)
        {
            if (definition.BlockColor == blockColor)
                return definition;
        }

        return null;
    }
}
