using Tallowmere.Ravelstone.Workbench;
using static Tallowmere.Ravelstone.Workbench.SavingActs;

namespace Tallowmere.Ravelstone.Tests;

/// <summary>A disk that refuses, fills up or loses its power while the player claims, upgrades and unlocks.</summary>
public sealed class DiskTroubleTests
{
    public static TheoryData<string, string?, SaveProblemKind> Refusals => new()
    {
        { "chest", "Wallet.json", SaveProblemKind.ReadOnly },
        { "upgrade", "CharacterStatus.json", SaveProblemKind.InUse },
        { "upgrade", "Wallet.json", SaveProblemKind.ReadOnly },
        { "unlock", "CommanderStatus.json", SaveProblemKind.ReadOnly },
        { "unlock", null, SaveProblemKind.ReadOnly },
    };

    /// <summary>The player sees the whole of what they did, and the disk keeps none of it until it takes all of it.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_write_keeps_the_whole_operation_says_why_and_lands_once_the_disk_takes_it(
        string operation, string? refusedFile, SaveProblemKind kind)
    {
        var disk = new FaultyDisk();
        using var game = Play.Start(new PlayOptions { Saves = Stocked, Scene = "Main", Files = disk });
        var (act, shown) = Acts[operation];
        var (before, savedBefore, audit) = (shown(), SavesIn(game.Run.Data.Root), SaveAudit.Of(game.Run.Data.Root));

        disk.Refuse(kind, refusedFile);
        act(game);
        game.Seconds(3);

        var done = shown();
        Assert.NotEqual(before, done);
        Assert.True(game.Shows(new SaveProblem(kind, "").Reason));
        Assert.Equal(savedBefore, SavesIn(game.Run.Data.Root));
        Assert.Empty(Directory.GetFiles(game.Run.Data.Root, "*.tmp"));

        disk.Mend();
        game.Restart();

        Assert.Equal(done, shown());
        Assert.Empty(SaveAudit.Of(game.Run.Data.Root).FaultsSince(audit));
    }

    /// <summary>The disk turns read-only at each moment of a chest's saves in turn, as a disk does after an error, and stays
    /// so through the quit and the next start, which must go on from one whole save; so must the start after it is mended.</summary>
    [Fact]
    public void A_disk_that_turns_read_only_mid_save_and_stays_so_leaves_one_whole_save()
    {
        var (claim, shown) = Acts["chest"];
        for (var (changes, found, done) = (0, "", "?"); found != done; changes++)
        {
            var disk = new FaultyDisk();
            using var game = Play.Start(new PlayOptions { Saves = Stocked, Scene = "Main", Files = disk });
            var (before, audit) = (shown(), SaveAudit.Of(game.Run.Data.Root));

            disk.ChangesUntilReadOnly = changes;
            claim(game);
            done = shown();
            game.Restart();
            found = shown();

            Assert.True(found == before || found == done, $"After {changes} changes the game shows {found}, neither {before} nor {done}.");
            disk.Mend();
            game.Restart();
            Assert.Equal(found, shown());
            Assert.Empty(SaveAudit.Of(game.Run.Data.Root).FaultsSince(audit));
        }
    }

    /// <summary>Whatever is done on a full disk reaches it, whole, once there is room again.</summary>
    [Fact]
    public void A_full_disk_holds_a_chest_and_an_upgrade_until_space_is_freed()
    {
        var disk = new FaultyDisk();
        using var game = Play.Start(new PlayOptions { Saves = Stocked, Scene = "Main", Files = disk });
        var (savedBefore, audit) = (SavesIn(game.Run.Data.Root), SaveAudit.Of(game.Run.Data.Root));

        disk.Room = 300;
        ClaimChest(game);
        Upgrade(game);
        game.Seconds(2);

        var done = $"{Acts["chest"].Shown()} {Acts["upgrade"].Shown()}";
        Assert.True(game.Shows("The disk is full."));
        Assert.Equal(savedBefore, SavesIn(game.Run.Data.Root));
        Assert.Empty(Directory.GetFiles(game.Run.Data.Root, "*.tmp"));

        disk.Room = null;
        game.Seconds(2);
        Assert.False(game.Shows("The disk is full."));
        Assert.Null(game.Run.Data.Problem);
        game.Restart();

        Assert.Equal(done, $"{Acts["chest"].Shown()} {Acts["upgrade"].Shown()}");
        Assert.Empty(SaveAudit.Of(game.Run.Data.Root).FaultsSince(audit));
    }
}
