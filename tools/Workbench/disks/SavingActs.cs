using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>What a player does on the main screen that saves several files at once, played by pointer, and what the game
/// shows of it afterwards.</summary>
public static class SavingActs
{
    /// <summary>A player who can pay for every act.</summary>
    public static readonly Saves Stocked = Saves.NoLessons.AtLevel(1, 5).Owning("Gold", 5000).Owning("ODYSSEUS", 50).Owning("MORWEN", 50);

    /// <summary>By name: the act, and the balances, levels and claims that it changes, as the running game holds them.</summary>
    public static readonly IReadOnlyDictionary<string, (Action<Play> Act, Func<string> Shown)> Acts =
        new Dictionary<string, (Action<Play>, Func<string>)>
        {
            ["chest"] = (ClaimChest, () => $"{Balance("Gold")} {Balance("EXP")} {Levels.IsMilestoneRewardClaimed("1", 5)}"),
            ["upgrade"] = (Upgrade, () => $"{Balance("Gold")} {Balance("ODYSSEUS")} {Heroes.GetCharacterStatus("ODYSSEUS").Level}"),
            ["unlock"] = (Unlock, () => $"{Balance("MORWEN")} {Commanders.GetCommanderStatus("MORWEN").IsUnlocked}"),
        };

    static Wallet Wallet => Content.Single<WalletRepositorySO>().Entity;

    static LevelRepoSO Levels => Content.Single<LevelRepoSO>();

    static CharacterRepo Heroes => Content.Single<CharacterRepo>();

    static CommanderRepo Commanders => Content.Single<CommanderRepo>();

    /// <summary>Every save on the real disk, as one text.</summary>
    public static string SavesIn(string folder) => string.Concat(
        Directory.GetFiles(folder, "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText));

    public static void ClaimChest(Play game)
    {
        game.Tap("Reward_1_5");
        game.SkipChest();
    }

    public static void Upgrade(Play game)
    {
        game.Tap("RosterToggle");
        game.Seconds(0.6f);
        game.Tap("RosterGrid/ODYSSEUS");
        game.Tap("SelectedView/UpdateButton");
        game.Tap("CharacterDetailView/UpgradeButton");
        game.Tap("CharacterDetailView/CloseButton");
    }

    public static void Unlock(Play game)
    {
        game.Tap("CommanderToggle");
        game.Seconds(0.6f);
        game.Tap("CommanderSelectionView/NextButton");
        game.Tap("UnlockButton");
    }

    static float Balance(string id) => Wallet.GetCurrency(id).Value;
}
