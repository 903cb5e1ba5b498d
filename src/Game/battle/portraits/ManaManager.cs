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
    readonly OrderedDictionary<string, ManaModel> models = [];

    public void Register(CharacterDefinition definition) => models[definition.TypeId] = new ManaModel(definition);

    public ManaModel[] GetModels() => [.. models.Values];

    public ManaModel GetModel(string id) => models[id];

    /// <param name="isAutomatic">True for the line blasts that follow a placement.</param>
    public void OnBlasted(BlastResult result, bool isAutomatic)
    {
        if (!isAutomatic)
        {
            AddByColor(result.BlastList, config.Manuel);
            return;
        }

        foreach (var column in result.BlastList.GroupBy(cell => cell.CellPosition.X))
            AddByColor(column, config.Vertical);
        foreach (var row in result.BlastList.GroupBy(cell => cell.CellPosition.Y))
            AddByColor(row, config.Horizontal);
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

    void AddByColor(IEnumerable<GridCell> cells, int perCell)
    {
        foreach (var (color, count) in cells.CountBy(cell => cell.Item?.Model.BlockColor ?? Enums.BlockColor.None))
            AddMana(color, perCell * count);
    }
}
