namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Where a hero stands at one level: the price of the next step, and whether the player can pay it.</summary>
public sealed class HeroStanding(CharacterRepo repo, WalletRepositorySO wallet, string id, int? level = null)
{
    public CharacterStatus Status { get; } = repo.GetCharacterStatus(id);
    public Currency Shards { get; } = wallet.Entity.GetCurrency(id);
    public CharacterModel CardModel => repo.GetCharacterModel(id, 1);
    public UpgradeCost UnlockCost => Costs[0];
    public UpgradeCost UpgradeCost => Costs[Level];
    public bool IsMaxLevel => Level >= Costs.Count - 1 || repo.GetCharacterDefinition(id).GetLevelDefinition(Level + 1) is null;
    public bool HasShardsToUpgrade => !IsMaxLevel && Shards.Value >= UpgradeCost.CardCost;
    public bool CanUpgrade => HasShardsToUpgrade && Gold >= UpgradeCost.GoldCost;

    /// <summary>The roster unlocks for shards alone.</summary>
    public bool CanUnlock => !Status.IsUnlocked && Shards.Value >= UnlockCost.CardCost;

    /// <summary>Something the roster will do for this hero: unlock them when it opens, or sell the upgrade.</summary>
    public bool HasOffer => Status.IsUnlocked ? CanUpgrade : CanUnlock;

    /// <summary>What the upgrade still lacks, in words; empty when nothing does or there is no upgrade.</summary>
    public string Shortfall
    {
        get
        {
            if (IsMaxLevel)
                return "";

            var shards = (int)MathF.Ceiling(UpgradeCost.CardCost - Shards.Value);
            var gold = (int)MathF.Ceiling(UpgradeCost.GoldCost - Gold);
            return (shards > 0, gold > 0) switch
            {
                (true, true) => $"Needs {shards} more {Plural(shards, "shard")}\nand {gold} more gold",
                (true, false) => $"Needs {shards} more {Plural(shards, "shard")}",
                (false, true) => $"Needs {gold} more gold",
                _ => "",
            };
        }
    }

    float Gold => wallet.Entity.GetCurrency(Currency.Gold).Value;

    int Level => level ?? Status.Level;
    List<UpgradeCost> Costs => repo.GetCharacterUpgradeCost(id).UpgradeCosts;

    static string Plural(int count, string noun) => count == 1 ? noun : noun + "s";
}

/// <summary>The battle team as the main screen lists it.</summary>
static class Lineup
{
    /// <summary>-1 for a hero who has no slot.</summary>
    public static int SlotOf(this CharacterRepo repo, string id) => repo.GetSlotIndices().Find(slot => slot.Id == id)?.Index ?? -1;

    public static IEnumerable<CharacterStatus> TeamInSlotOrder(this CharacterRepo repo, int limit = int.MaxValue) =>
        repo.GetCharacterStatuses().Where(status => status.IsSelected).Take(limit).OrderBy(status => repo.SlotOf(status.Id));
}
