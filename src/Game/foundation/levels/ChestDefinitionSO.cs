/*
 * Describes what a reward chest pays out, as three maps from id to amount, and checks that each id
 * belongs to a known hero, a known commander or a currency that a chest can show.
 */
namespace Tallowmere.Ravelstone.Meta.Data;

/// <summary>The kinds of thing that a chest holds.</summary>
public enum RewardType
{
    Currency,
    CharacterShard,
    CommanderShard,
}

/// <summary>A reward chest: amounts by the id of the currency that they are paid in.</summary>
public sealed class ChestDefinitionSO : IChecked
{
    public required string ChestId { get; init; }
    public Dictionary<string, int> CharacterShardAmountMap { get; init; } = [];
    public Dictionary<string, int> CommanderShardAmountMap { get; init; } = [];
    public Dictionary<string, float> SoftCurrencyAmountMap { get; init; } = [];
    public Sprite Sprite { get; init; } = null!;
    public Template? ChestAnimationTemplate { get; init; }

    public void Check(ContentCheck check)
    {
        // The sprite defaults to null despite its type, so its absence only shows up here. The
        // animation template may stay null.
        check.RequireSet(Sprite, ChestId, "sprite");

        // Null when the content has no player repository, and then gold is the only currency that
        // passes.
        var experience = check.All<PlayerRepositorySO>().FirstOrDefault()?.ExperienceCurrencyId;
        // IsHero rejects passive blocks, so their shards cannot be in a chest.
        foreach (var id in CharacterShardAmountMap.Keys)
            check.Require(check.All<CharacterRepo>().Any(heroes => heroes.IsHero(id)), $"Unknown hero \"{id}\".");
        foreach (var id in CommanderShardAmountMap.Keys)
            check.Require(check.All<CommanderDefinition>().Any(commander => commander.Id == id), $"Unknown commander \"{id}\".");
        foreach (var id in SoftCurrencyAmountMap.Keys)
            check.Require(id == Currency.Gold || id == experience, $"A chest cannot show the currency \"{id}\".");
    }
}
