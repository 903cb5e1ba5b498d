namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>Spawns units by key in the versus sandbox, and clears the field while Space is held.</summary>
public sealed class vsInputManager : Component
{
    internal List<MInput> input = [];

    readonly List<SceneObject> createdEntities = [];
    vsRepoManager generator = null!;

    protected override void OnStart() => generator = this.Require<vsRepoManager>();

    protected override void OnUpdate()
    {
        if (Run.Keyboard.AnyWasPressed)
            SpawnPressedRows();

        if (Run.Keyboard.IsDown(Key.Space))
        {
            createdEntities.ForEach(static unit => unit.OrNull()?.Destroy());
            createdEntities.Clear();
        }
    }

    void SpawnPressedRows()
    {
        foreach (var row in input)
        {
            if (!Run.Keyboard.WasPressed(row.KeyInput))
                continue;

            if (generator.CreateCharacter(row.CharOutput, row.SpawnPosition) is { } hero)
                createdEntities.Add(hero);
            if (generator.CreateEnemy(row.EnemyOutput, row.SpawnPosition) is { } enemy)
                createdEntities.Add(enemy);
        }
    }

    /// <summary>What a key makes, and where; without a position, at each side's default spawn point.</summary>
    public sealed record MInput(
        Key KeyInput, vsRepoManager.CharacterEnums CharOutput, vsRepoManager.EnemyEnums EnemyOutput, SceneObject? SpawnPosition);
}
