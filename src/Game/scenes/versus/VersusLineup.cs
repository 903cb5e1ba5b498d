using Tallowmere.Ravelstone.Loading;
using static Tallowmere.Ravelstone.FreeUnits.vsRepoManager;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A unit of the versus sandbox, with its key and its place on the field.</summary>
sealed class VersusPost
{
    public required Key Key { get; init; }
    public required Vector2 At { get; init; }
    public CharacterEnums Hero { get; init; }
    public EnemyEnums Enemy { get; init; }

    public UnitDefinition Definition => Hero != CharacterEnums.None
        ? Content.Single<CharacterRepo>().GetCharacterDefinition(TypeIdOf(Hero))
        : Content.Single<EnemyRepo>().GetEnemyDefinition(TypeIdOf(Enemy));
}

/// <summary>The two sides of the versus sandbox.</summary>
sealed class VersusLineup
{
    public int HeroLevel { get; init; } = 1;
    public int EnemyLevel { get; init; } = 1;

    /// <summary>Spawns the unit of every post.</summary>
    public required Key EveryoneKey { get; init; }

    public required List<VersusPost> Heroes { get; init; }
    public required List<VersusPost> Enemies { get; init; }
    public List<SpellDefinitionSO> Spells { get; init; } = [];
}
