/*
 * Plays a series of random installations until the requested game minutes are used up, then prints
 * totals and returns an exit code. Each pass rolls a start and a disk, starts a game on them and
 * lets a Monkey play rounds. One MonkeyReport is shared by the whole series, so its counts and the
 * exit code cover every pass.
 */
using System.CommandLine;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Sets a <see cref="Monkey"/> on one random start after another until the time is played.</summary>
static class MonkeyVerb
{
    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
        var minutes = new Option<double>("--minutes") { Description = "How long to play, in game minutes.", DefaultValueFactory = _ => 30 };
        var command = new Command("monkey", "Play at random, and look for exceptions, dead ends and broken saves.") { seed, minutes };
        command.SetAction(line => Execute(line.GetValue(seed), line.GetValue(minutes), Console.Out));
        return command;
    }

    public static int Execute(int seed, double minutes, TextWriter output)
    {
        var dice = new Dice(seed);
        var report = new MonkeyReport(output);
        // The seed also sets the first kind of start: seed 1 begins with kind 1, then 2, and so
        // on.
        for (var (number, played) = (Math.Abs(seed), 0.0); played < minutes; number++)
        {
            // All draws come from one dice in a fixed order, so adding or moving one changes what
            // a given seed plays.
            var start = RandomStart.Roll(dice, number);
            var disk = FaultyDiskFor(dice);
            output.WriteLine($"minute {played:F0}: {start.Name}{(start.Scene is null ? "" : $" in {start.Scene}")}"
                + (disk.RandomFaults is var (chance, _) ? $", {chance:P0} of writes failing" : ""));
            using var game = Play.Start(new PlayOptions
            {
                Files = disk,
                Saves = start.Saves,
                Scene = start.Scene,
                Seed = dice.Range(0, int.MaxValue),
                FrameTime = 1f / dice.Pick([20, 30, 60, 60]),
            });
            var monkey = new Monkey(game, dice, report, disk);
            // The last stay is cut to the time left: with 28 of 30 minutes played, a 6 minute
            // start gets 2.
            monkey.PlayRounds(Math.Min(start.Minutes, minutes - played));
            played += monkey.Minutes;
            // Entries with an exception are left out because the monkey already reports those as
            // faults.
            var errors = game.Log.Where(entry => entry is { Level: LogLevel.Error, Exception: null }).Select(entry => entry.Message);
            // Comparing letters only folds messages that differ just in numbers into one line.
            // These lines do not affect the exit code.
            foreach (var error in errors.DistinctBy(message => string.Concat(message.Where(char.IsLetter))))
                output.WriteLine($"  logged: {error}");
        }

        output.WriteLine($"actions by scene: {report.ActionsByScene}");
        output.WriteLine(report.Figures);
        return report.IsClean ? 0 : 1;
    }

    /// <summary>Half the installations sit on a disk that refuses some of its writes, from now and then to most of them.</summary>
    static FaultyDisk FaultyDiskFor(Dice dice)
    {
        var disk = new FaultyDisk();
        // The disk gets its own dice, so the number of writes does not shift the draws of the main
        // one.
        if (dice.Fraction() < 0.5f)
            disk.RandomFaults = (dice.Pick([0.02f, 0.1f, 0.5f]), new Dice(dice.Range(0, int.MaxValue)));
        return disk;
    }
}
