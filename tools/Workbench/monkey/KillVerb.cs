/*
 * Runs in two roles under one command. Without the victim option, Execute prepares a folder from a
 * random start, launches this same assembly on it as a child process, kills the child and audits
 * the saves, several times per folder. With the option, the process is that child: PlayUntilKilled
 * plays on the given folder and prints each file it writes. The two are joined only by the child's
 * standard output, which TryKillPlayer reads to time the kill.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Kills a playing process again and again, mostly while it saves, and audits what each one leaves behind.</summary>
static class KillVerb
{
    const int KillsPerFolder = 8;

    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "Chooses the saves to start from.", DefaultValueFactory = _ => 1 };
        var count = new Option<int>("--count") { Description = "How many processes to kill.", DefaultValueFactory = _ => 100 };
        var victim = new Option<string>("--victim") { Hidden = true };
        var command = new Command("kill", "Kill a playing process many times, and check the saves that it leaves.") { seed, count, victim };
        command.SetAction(line => line.GetValue(victim) is { } folder
            ? PlayUntilKilled(folder, line.GetValue(seed))
            : Execute(new Dice(line.GetValue(seed)), line.GetValue(count)));
        return command;
    }

    static int Execute(Dice dice, int count)
    {
        var (kills, midSave, stuck, broken) = (0, 0, 0, 0);
        // Here number counts folders and picks the kind of start, while kills advances in the
        // inner loop.
        for (var number = 0; kills < count; number++)
        {
            var folder = Directory.CreateTempSubdirectory("ravelstone-").FullName;
            var start = RandomStart.Roll(dice, number);
            start.Saves.Prepare(new RunOptions { DataFolder = folder });
            var audit = SaveAudit.Of(folder);
            Console.WriteLine($"kill {kills + 1}: {start.Name}");
            // The last folder may get fewer kills: a count of 20 gives 8, 8 and 4.
            for (var last = Math.Min(count, kills + KillsPerFolder); kills < last; kills++)
            {
                stuck += TryKillPlayer(folder, dice) ? 0 : 1;
                // An undo file still present after the kill counts as a death in the middle of a
                // save.
                midSave += Directory.EnumerateFiles(folder, "*.undo").Any() ? 1 : 0;
                var earlier = audit;
                // Each audit becomes the baseline for the next kill, as the folder carries over
                // from one child to the next.
                audit = SaveAudit.Of(folder);
                if (audit.FaultsSince(earlier) is [_, ..] faults)
                    Console.WriteLine($"broken save {++broken}: {string.Join(" ", faults)}");
            }

            Directory.Delete(folder, recursive: true);
        }

        Console.WriteLine($"kills={kills} mid_save={midSave} stuck={stuck} broken_saves={broken}");
        return stuck + broken == 0 ? 0 : 1;
    }

    /// <summary>False when the process gave up before its time had come.</summary>
    static bool TryKillPlayer(string folder, Dice dice)
    {
        string[] arguments = [typeof(KillVerb).Assembly.Location, "kill", "--victim", folder, "--seed", $"{dice.Range(0, int.MaxValue)}"];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;

        // Whatever pays or costs writes the wallet and then another file, so the moment after it is the most dangerous.
        var (file, count) = dice.Fraction() < 0.6f ? ("Wallet", dice.Range(1, 5)) : ("", dice.Range(1, 40));
        // ReadLine gives null once the child has exited, which leaves count above zero. If 3
        // matching lines are wanted and only 2 come, 1 remains and the result is false, counted as
        // stuck.
        while (count > 0 && process.StandardOutput.ReadLine() is { } written)
            count -= written.Contains(file, StringComparison.Ordinal) ? 1 : 0;
        // Three of the five entries are zero, so the kill often follows the line at once.
        Thread.Sleep(dice.Pick([0, 0, 0, 1, dice.Range(0, 300)]));
        process.Kill();
        // Kill only asks for the end; without this wait the audit could read the folder while the
        // child still lives.
        process.WaitForExit();
        return count == 0;
    }

    /// <summary>Prints the name of every file written, by which the killer takes aim.</summary>
    static int PlayUntilKilled(string folder, int seed)
    {
        using var game = new Play(new PlayOptions { DataFolder = folder, Seed = seed });
        game.Run.Data.Replaced += Console.WriteLine;
        var player = new Campaigner(game, new GreedyPolicy());
        while (game.Run.Clock.RealTime < TimeSpan.FromHours(1).TotalSeconds)
            player.Step();
        return 1;
    }
}
