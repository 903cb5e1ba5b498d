using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>A disk that refuses, fills up or loses its power while the player claims, upgrades and unlocks.</summary>
public sealed class DiskTroubleTests
{
    static readonly Saves Stocked = Saves.NoLessons.AtLevel(1, 5).Owning("Gold", 5000).Owning("ODYSSEUS", 50).Owning("MORWEN", 50);

    static readonly Dictionary<string, (Action<Play> Act, Func<string> Shown)> Operations = new()
    {
        ["chest"] = (ClaimChest, () => $"{Balance("Gold")} {Balance("EXP")} {Levels.IsMilestoneRewardClaimed("1", 5)}"),
        ["upgrade"] = (Upgrade, () => $"{Balance("Gold")} {Balance("ODYSSEUS")} {Heroes.GetCharacterStatus("ODYSSEUS").Level}"),
        ["unlock"] = (Unlock, () => $"{Balance("MORWEN")} {Commanders.GetCommanderStatus("MORWEN").IsUnlocked}"),
    };

    public static TheoryData<string, string?, SaveProblemKind> Refusals => new()
    {
        { "chest", "Wallet.json", SaveProblemKind.ReadOnly },
        { "upgrade", "CharacterStatus.json", SaveProblemKind.InUse },
        { "upgrade", "Wallet.json", SaveProblemKind.ReadOnly },
        { "unlock", "CommanderStatus.json", SaveProblemKind.ReadOnly },
        { "unlock", null, SaveProblemKind.ReadOnly },
    };

    static Wallet Wallet => Content.Single<WalletRepositorySO>().Entity;

    static LevelRepoSO Levels => Content.Single<LevelRepoSO>();

    static CharacterRepo Heroes => Content.Single<CharacterRepo>();

    static CommanderRepo Commanders => Content.Single<CommanderRepo>();

    /// <summary>The player sees the whole of what they did, and the disk keeps none of it until it takes all of it.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_write_keeps_the_whole_operation_says_why_and_lands_once_the_disk_takes_it(
        string operation, string? refusedFile, SaveProblemKind kind)
    {
        var disk = new FaultyDisk();
        using var game = Play.Start(new PlayOptions { Saves = Stocked, Scene = "Main", Files = disk });
        var (act, shown) = Operations[operation];
        var (before, savedBefore, audit) = (shown(), SavesIn(game), SaveAudit.Of(game.Run.Data.Root));

        disk.Refuse(kind, refusedFile);
        act(game);
        game.Seconds(3);

        var done = shown();
        Assert.NotEqual(before, done);
        Assert.True(game.Shows(new SaveProblem(kind, "").Reason));
        Assert.Equal(savedBefore, SavesIn(game));
        Assert.Empty(Directory.GetFiles(game.Run.Data.Root, "*.tmp"));

        disk.Mend();
        game.Restart();

        Assert.Equal(done, shown());
        Assert.Empty(SaveAudit.Of(game.Run.Data.Root).FaultsSince(audit));
    }

    /// <summary>Whatever is done on a full disk reaches it, whole, once there is room again.</summary>
    [Fact]
    public void A_full_disk_holds_a_chest_and_an_upgrade_until_space_is_freed()
    {
        var disk = new FaultyDisk();
        using var game = Play.Start(new PlayOptions { Saves = Stocked, Scene = "Main", Files = disk });
        var (savedBefore, audit) = (SavesIn(game), SaveAudit.Of(game.Run.Data.Root));

        disk.Room = 300;
        ClaimChest(game);
        Upgrade(game);
        game.Seconds(2);

        var done = $"{Operations["chest"].Shown()} {Operations["upgrade"].Shown()}";
        Assert.True(game.Shows("The disk is full."));
        Assert.Equal(savedBefore, SavesIn(game));
        Assert.Empty(Directory.GetFiles(game.Run.Data.Root, "*.tmp"));

        disk.Room = null;
        game.Seconds(2);
        Assert.False(game.Shows("The disk is full."));
        Assert.Null(game.Run.Data.Problem);
        game.Restart();

        Assert.Equal(done, $"{Operations["chest"].Shown()} {Operations["upgrade"].Shown()}");
        Assert.Empty(SaveAudit.Of(game.Run.Data.Root).FaultsSince(audit));
    }

    static float Balance(string id) => Wallet.GetCurrency(id).Value;

    static void ClaimChest(Play game)
    {
        game.Tap("Reward_1_5");
        game.SkipChest();
    }

    static void Upgrade(Play game)
    {
        game.Tap("RosterToggle");
        game.Seconds(0.6f);
        game.Tap("RosterGrid/ODYSSEUS");
        game.Tap("SelectedView/UpdateButton");
        game.Tap("CharacterDetailView/UpgradeButton");
        game.Tap("CharacterDetailView/CloseButton");
    }

    static void Unlock(Play game)
    {
        game.Tap("CommanderToggle");
        game.Seconds(0.6f);
        game.Tap("CommanderSelectionView/NextButton");
        game.Tap("UnlockButton");
    }

    static string SavesIn(Play game) => string.Concat(
        Directory.GetFiles(game.Run.Data.Root, "*.json").Order(StringComparer.Ordinal).Select(File.ReadAllText));
}
