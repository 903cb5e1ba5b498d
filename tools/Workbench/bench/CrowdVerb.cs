/*
 * Defines the crowd command, which prints how long a frame of the versus scene takes with many
 * units in it and nothing drawn. Execute has Muster place the units, lets them fight through a
 * warm-up, then times each frame by itself and sorts the times to read the percentiles.
 */
using System.CommandLine;
using System.Diagnostics;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Scenes;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Times the logic of a frame while a crowd of free-moving units fights in the versus sandbox.</summary>
static class CrowdVerb
{
    const float WarmUpSeconds = 20;
    const int TimedFrames = 1200;

    /// <summary>Keeps the crowd at its full size for the whole measurement.</summary>
    const float Health = 1e6f;

    public static Command Command()
    {
        var units = new Option<int>("--units") { Description = "Heroes and enemies together.", DefaultValueFactory = _ => 200 };
        var command = new Command("crowd", "Time a frame's logic, without drawing, while many free-moving units fight.") { units };
        command.SetAction(line => Execute(line.GetValue(units)));
        return command;
    }

    static void Execute(int units)
    {
        using var game = Play.Start("Versus");
        var crowd = Muster(game.Find<vsRepoManager>(), units);
        game.Seconds(WarmUpSeconds);

        var hits = 0;
        // Attached only after the warm-up, so the count covers the timed frames alone and shows
        // that the crowd was really fighting.
        crowd.ForEach(unit => unit.HPChanged.Add((_, _) => hits++));
        var times = new double[TimedFrames];
        for (var i = 0; i < times.Length; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Frames();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        Array.Sort(times);
        // Indexing works because the times are sorted: of 1200, the median is at 600 and p99 at
        // 1188, with 11 slower ones after it. The units are counted again here, so any that were
        // lost show up.
        Console.WriteLine($"units={crowd.Count(unit => unit.Exists())} hits={hits} frames={TimedFrames} mean={times.Average():0.00}ms "
            + $"median={times[TimedFrames / 2]:0.00}ms p99={times[TimedFrames * 99 / 100]:0.00}ms worst={times[^1]:0.00}ms");

        // One a frame, as keys would bring them.
        List<ICombatAgent> Muster(vsRepoManager spawner, int count)
        {
            var lineup = Content.Single<VersusLineup>();
            List<ICombatAgent> mustered = [];
            for (var i = 0; i < count; i++)
            {
                var side = i % 2 == 0 ? lineup.Heroes : lineup.Enemies;
                // Sides alternate, so the index advances every second unit. With three heroes,
                // units 0, 2 and 4 take posts 0, 1 and 2, and unit 6 starts again at post 0.
                var post = side[i / 2 % side.Count];
                var pad = game.Find($"Post{post.Key}");
                var unit = (spawner.CreateCharacter(post.Hero, pad) ?? spawner.CreateEnemy(post.Enemy, pad))!.Require<ICombatAgent>();
                unit.GetStat().Health = unit.GetStat().MaxHP = Health;
                mustered.Add(unit);
                game.Frames();
            }

            return mustered;
        }
    }
}
