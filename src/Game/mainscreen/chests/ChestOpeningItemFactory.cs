/*
 * Builds the scene objects that show a chest's rewards. The public calls end in CreateItem, which
 * picks a template by reward type and size and gathers a model from the maps or repositories. The
 * generic CreateItem then spawns the template in Container and binds the model to it. A missing
 * template or view is logged and gives null, so callers must expect gaps.
 */
using System.Globalization;

namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Turns a chest's rewards into cards.</summary>
public sealed class ChestOpeningItemFactory(CommanderRepo commanderRepo, CharacterRepo characterRepo, WalletRepositorySO walletRepo)
{
    public Dictionary<string, Sprite> CurrencySprites { get; init; } = [];

    public Dictionary<string, string> CurrencyIdNameMap { get; init; } = [];

    public Dictionary<RewardType, Template> RewardTypeSmallTemplateMap { get; init; } = [];

    public Dictionary<RewardType, Template> RewardTypeBigTemplateMap { get; init; } = [];

    public required UiRect Container { get; init; }

    public SceneObject? GetBigItem(string id, float amount, RewardType type) => CreateItem(id, amount, type, isBig: true);

    public SceneObject? GetSmallItem(string id, float amount, RewardType type) => CreateItem(id, amount, type, isBig: false);

    public SceneObject? CreateItem(string id, float amount, RewardType type, bool isBig)
    {
        if (!(isBig ? RewardTypeBigTemplateMap : RewardTypeSmallTemplateMap).TryGetValue(type, out var template))
        {
            Log.Error($"No template is assigned for the reward type {type}.");
            return null;
        }

        // The model's type decides which IBindable the template must carry. Shard amounts are cut
        // to whole numbers, so 3.9 becomes 3.
        return type switch
        {
            RewardType.Currency => CreateItem(CurrencyModel(id, amount), template),
            RewardType.CharacterShard => CreateItem(HeroModel(id, (int)amount), template),
            RewardType.CommanderShard => CreateItem(CommanderModel(id, (int)amount), template),
            _ => null,
        };
    }

    public SceneObject? CreateItem<T>(T model, Template template)
    {
        var item = template.Spawn(Container);
        // IBindable is contravariant, so a view written for ChestOpeningItemModel also counts as
        // one for the shard model.
        if (item.Get<IBindable<T>>() is not { } view)
        {
            Log.Error($"The template {item.Name} has no component that binds a {typeof(T).Name}.");
            return null;
        }

        view.Bind(model);
        return item;
    }

    /// <summary>
    /// The id must have a name in the map, or the indexer throws; a missing sprite merely gives a
    /// null icon.
    /// </summary>
    ChestOpeningItemModel CurrencyModel(string id, float amount) => new(
        CurrencyIdNameMap[id], CurrencySprites.GetValueOrDefault(id), amount.ToString(CultureInfo.InvariantCulture), RewardType.Currency);

    ChestOpeningShardItemModel HeroModel(string id, int amount)
    {
        var hero = characterRepo.GetCharacterDefinition(id);
        var level = characterRepo.GetCharacterStatus(id).Level;
        // A null cost marks the top level. The upgrade cost then falls to 0, and IsAtTopLevel
        // keeps that 0 from counting as an upgrade within reach.
        var cost = characterRepo.GetCharacterUpgradeCost(id).CostToLeave(level);
        return new(hero.Name, hero.Sprite, amount, RewardType.CharacterShard, level, ShardsOf(id), (int)MathF.Round(cost?.CardCost ?? 0))
        {
            IsAtTopLevel = cost is null,
        };
    }

    ChestOpeningShardItemModel CommanderModel(string id, int amount)
    {
        var commander = commanderRepo.GetCommanderDefinition(id)!;
        var level = commanderRepo.GetCommanderStatus(id).Level;
        var cost = commander.CostToLeave(level);
        return new(commander.Name, commander.UIVisual, amount, RewardType.CommanderShard, level, ShardsOf(id), cost?.ShardCost ?? 0)
        {
            IsAtTopLevel = cost is null,
        };
    }

    /// <summary>
    /// Shards lie in the wallet under the hero's or commander's own id. ChestOpeningManager pays
    /// before it shows, so during a claim this count includes the new shards.
    /// </summary>
    int ShardsOf(string id) => walletRepo.Entity.GetCurrency(id).Rounded;
}
