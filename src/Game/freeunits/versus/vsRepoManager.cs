/*
 * Puts a chosen hero or enemy into the scene and has it start fighting. An enum member is turned
 * into a type id by a table, the repository of that side builds the unit at the side's level, and
 * Deploy moves it to its spot and starts its combat. The repositories, and the spawn points where
 * no position is passed, must be set before a unit is created.
 */
namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>Makes the heroes and enemies of the versus sandbox and sets them fighting.</summary>
public sealed class vsRepoManager : Component
{
    internal CharacterRepo characterRepo = null!;
    internal EnemyRepo enemyRepo = null!;
    internal SceneObject CharacterSpawn = null!;
    internal SceneObject EnemySpawn = null!;

    /// <summary>
    /// TypeIdOf indexes this table directly, so a member added to the enum needs an entry here, or
    /// choosing it throws a KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<CharacterEnums, string> charDict = new()
    {
        [CharacterEnums.Achilles] = "ACHILLES",
        [CharacterEnums.BabyWiz] = "BABYLONIAN WIZARD",
        [CharacterEnums.Leonid] = "LEONID",
        [CharacterEnums.Odysseus] = "ODYSSEUS",
        [CharacterEnums.Oracle] = "GREEK ORACLE",
        [CharacterEnums.Werecheetah] = "WERECHEETAH",
        [CharacterEnums.Werebear] = "WEREBEAR",
        [CharacterEnums.Anubis] = "JACKAL TEMPLE GUARDIAN",
        [CharacterEnums.Horus] = "HORUS GUARDIAN",
        [CharacterEnums.Sleric] = "SLAVIC CLERIC",
    };

    static readonly Dictionary<EnemyEnums, string> enemyDict = new()
    {
        [EnemyEnums.Goblin] = "GOBLIN",
        [EnemyEnums.GoblinArcher] = "GOBLIN ARCHER",
        [EnemyEnums.Kobold] = "KOBOLD",
        [EnemyEnums.DragonPriest] = "DRAGON PRIEST",
        [EnemyEnums.GoblinShaman] = "GOBLIN SHAMAN",
        [EnemyEnums.Sphinx] = "SPHINX",
        [EnemyEnums.Minotaur] = "MINOTAUR",
        [EnemyEnums.MushroomTroll] = "MUSHROOM TROLL",
    };

    public enum CharacterEnums { None, Achilles, BabyWiz, Leonid, Odysseus, Oracle, Werecheetah, Werebear, Anubis, Horus, Sleric }

    public enum EnemyEnums { None, Goblin, GoblinArcher, Kobold, DragonPriest, GoblinShaman, Sphinx, Minotaur, MushroomTroll }

    public int Charlevel { get; init; } = 1;
    public int EnemyLevel { get; init; } = 1;

    /// <summary>
    /// None has no entry and throws here, which is why both Create methods deal with it first.
    /// </summary>
    public static string TypeIdOf(CharacterEnums selection) => charDict[selection];

    public static string TypeIdOf(EnemyEnums selection) => enemyDict[selection];

    public SceneObject? CreateCharacter(CharacterEnums selection, SceneObject? pos = null)
    {
        if (selection == CharacterEnums.None)
            return null;

        pos ??= CharacterSpawn;
        var model = characterRepo.GetCharacterModel(TypeIdOf(selection), Charlevel);
        return Deploy(characterRepo.CreateCharacterObject(model, Vector2.Zero, pos), pos);
    }

    public SceneObject? CreateEnemy(EnemyEnums selection, SceneObject? pos = null) =>
        selection == EnemyEnums.None ? null : Deploy(enemyRepo.CreateEnemyObject(TypeIdOf(selection), EnemyLevel), pos ?? EnemySpawn);

    static SceneObject Deploy(ICombatAgent unit, SceneObject pos)
    {
        // The position is set before StartCombat, so that the fight begins from the spawn point
        // and not from where the repository left the unit.
        unit.SceneObject.Position = pos.Position;
        unit.StartCombat();
        return unit.SceneObject;
    }
}
