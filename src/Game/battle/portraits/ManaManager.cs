namespace Tallowmere.Ravelstone.Battle;

/// <summary>The mana that one blasted cell gives.</summary>
public sealed class ManaConfig
{
    /// <summary>A cell of a line blast gives this and <see cref="Horizontal"/>, whichever way the line runs.</summary>
    public int Vertical { get; init; } = 5;

    public int Horizontal { get; init; } = 7;

    /// <summary>For a cell of any other blast.</summary>
    public int Manuel { get; init; } = 3;
}

/// <summary>One hero's mana pool. It may fill past its capacity.</summary>
public sealed class ManaModel(CharacterDefinition definition)
{
    public Mana Mana { get; } = new();
    public CharacterDefinition Definition { get; } = definition;
    public bool IsReady => Mana.Value >= Definition.ManaCapacity;
}

/// <summary>Fills the heroes' pools from the blasted blocks of their colours.</summary>
public sealed class ManaManager(ManaConfig config)
{
    static readonly int ColorCount = Enum.GetValues<Enums.BlockColor>().Length;

    readonly OrderedDictionary<string, ManaModel> models = [];

    public void Register(CharacterDefinition definition) => models[definition.TypeId] = new ManaModel(definition);

    public ManaModel[] GetModels() => [.. models.Values];

    public ManaModel GetModel(string id) => models[id];

    /// <param name="isAutomatic">True for the line blasts that follow a placement.</param>
    /// <remarks>
    /// A cell of a line blast gives both amounts, since one column and one row run through it. The heroes of each colour hear
    /// of their colour's sum once, so that a portrait starts its fill and its punch once a blast.
    /// </remarks>
    public void OnBlasted(BlastResult result, bool isAutomatic)
    {
        var perCell = isAutomatic ? config.Vertical + config.Horizontal : config.Manuel;
        Span<int> counts = stackalloc int[ColorCount];
        Span<Enums.BlockColor> firstSeen = stackalloc Enums.BlockColor[ColorCount];
        var colors = 0;
        foreach (var cell in result.BlastList)
        {
            var color = cell.Item?.Model.BlockColor ?? Enums.BlockColor.None;
            if (counts[(int)color]++ == 0)
                firstSeen[colors++] = color;
        }

        foreach (var color in firstSeen[..colors])
            AddMana(color, perCell * counts[(int)color]);
    }

    public void AddMana(Enums.BlockColor color, int value)
    {
        foreach (var model in ModelsOf(color))
            model.Mana.UpdateMana(value);
    }

    public void SpendMana(Enums.BlockColor color)
    {
        foreach (var model in ModelsOf(color))
            model.Mana.ResetMana(0);
    }

    IEnumerable<ManaModel> ModelsOf(Enums.BlockColor color) => models.Values.Where(model => model.Definition.BlockColor == color);
}
