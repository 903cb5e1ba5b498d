/*
 * Runs this same program's autoplay verb once for each policy and seed, several at a time, and
 * turns the printed reports into tables. Play starts one child and parses its output into a
 * Campaign with its fights and perhaps a fault. When all have finished, Execute lists the faults,
 * groups campaigns into one Column per policy and has Print write the tables. Nothing but text and
 * the exit code comes back from a child, so the patterns here must change together with Autoplay's
 * output.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plays whole campaigns in child processes, several seeds of each policy, and tabulates each stage over the seeds.</summary>
public sealed partial class Balance(IReadOnlyList<string> policies, int seeds, int stages, TextWriter output)
{
    /// <summary>When set, each campaign's own report is kept in this folder, as policy-seed.txt.</summary>
    public string? LogFolder { get; init; }

    /// <summary>Stages before this one teach, and are left short.</summary>
    const int FirstFullStage = 4;

    /// <summary>Returns 1 if a campaign met an exception or a fault, or a policy that should win all gave up.</summary>
    public int Execute(int jobs)
    {
        if (LogFolder is not null)
            Directory.CreateDirectory(LogFolder);
        // Filled from several threads at once, hence the concurrent dictionary.
        var runs = new ConcurrentDictionary<(string Policy, int Seed), Campaign>();
        var plays = policies.SelectMany(policy => Enumerable.Range(1, seeds).Select(seed => (policy, seed)));
        Parallel.ForEach(plays, new ParallelOptions { MaxDegreeOfParallelism = jobs }, play => runs[play] = Play(play.policy, play.seed));

        // Sorted by policy and seed, since campaigns finish in no fixed order.
        foreach (var ((policy, seed), run) in runs.Where(run => run.Value.Fault is not null).OrderBy(run => run.Key))
            output.WriteLine($"{policy} seed {seed}: {run.Fault}");
        // Safe to index, because ForEach returns only when each pair has stored its campaign.
        // Going by seed keeps the runs of a column in seed order.
        var table = policies.Select(policy => new Column(policy, [.. Enumerable.Range(1, seeds).Select(seed => runs[(policy, seed)])])).ToList();
        Print(table);
        return runs.Values.Any(run => run.Fault is not null) ? 1 : 0;
    }

    static string Fixed(double value, int decimals = 1) => value.ToString($"F{decimals}", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the stage, the outcome, the minutes and the wall. In "stage  3 ... try 2 lost in wave
    /// 4 ... 2.5 min, 30 turns, wall 0%", the 4 is passed over because " min" doesn't follow it,
    /// which leaves 3, lost, 2.5 and 0.
    /// </summary>
    [GeneratedRegex(@"^stage +(\d+) .* try \d+ (won|lost)\S* .*?([\d.]+) min, \d+ turns, wall (\d+)%")]
    private static partial Regex StageLine();

    [GeneratedRegex(@"exceptions=(\d+)")]
    private static partial Regex FiguresLine();

    Campaign Play(string policy, int seed)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as "dotnet tool.dll", the process path is the dotnet host, which needs the
        // assembly as its first argument. A program with its own executable needs no such help.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(Balance).Assembly.Location);
        foreach (var argument in new[] { "autoplay", "--seed", $"{seed}", "--policy", policy, "--stages", $"{stages}" })
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading them one after the other could hang, with the child blocked on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        if (LogFolder is not null)
            File.WriteAllLines(Path.Combine(LogFolder, $"{policy}-{seed}.txt"), lines);

        List<Fight> fights = [];
        // Lines that don't match, such as errors and the summary, are skipped, and the fights stay
        // in the order played.
        foreach (var match in lines.Select(line => StageLine().Match(line)).Where(match => match.Success))
        {
            var number = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            var minutes = double.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture);
            fights.Add(new Fight(number, match.Groups[2].Value == "won", minutes, int.Parse(match.Groups[4].Value, CultureInfo.InvariantCulture)));
        }

        // Null when the child ended before printing its summary, which then counts as a fault.
        var exceptions = lines.Select(line => FiguresLine().Match(line)).LastOrDefault(match => match.Success);
        var isQuiet = exceptions is not null && exceptions.Groups[1].Value == "0" && lines.All(line => !line.StartsWith("error:", StringComparison.Ordinal));
        // The same two policies that Autoplay lets fall short without a failing exit code.
        var mayLose = policy is "random" or "sloppy";
        // Trouble in the report comes before a mere shortfall. A greedy run that gave up with
        // exceptions=0 and no error lines exits with 1 and gets the second message; a random run
        // in the same state has no fault.
        var fault = !isQuiet ? $"exceptions or errors, exit {process.ExitCode}: {errors.Result.Trim()}"
            : process.ExitCode != 0 && !mayLose ? $"did not win every stage: {lines.LastOrDefault(line => line.StartsWith("gave up", StringComparison.Ordinal))}"
            : null;
        return new Campaign(fights, fault);
    }

    void Print(List<Column> table)
    {
        output.WriteLine("Per stage, over the seeds: first-try wins, losses, wall left when won (%), minutes per battle.");
        output.WriteLine("stage" + string.Concat(table.Select(column => $" | {column.Policy,-22}")));
        for (var stage = 1; stage <= stages; stage++)
            output.WriteLine($"{stage,5}" + string.Concat(table.Select(column => $" | {column.Cell(stage),-22}")));

        output.WriteLine();
        // The 4+ here is written out by hand, while the rows use FirstFullStage, so the two must
        // be changed together.
        output.WriteLine("policy  | won all | losses | seeds that lost | first loss by seed | wall 4+ | minutes 4+ | stage 12 lost first");
        foreach (var column in table)
        {
            // One number per seed, in seed order, with 0 for a campaign without a loss.
            var firsts = string.Join(" ", column.Runs.Select(run => run.FirstLoss));
            output.WriteLine($"{column.Policy,-7} | {column.WonAll,7} | {column.Losses,6} | {column.SeedsThatLost,15} | {firsts,-18} | "
                + $"{Fixed(column.WallFrom(FirstFullStage)),7} | {Fixed(column.MinutesFrom(FirstFullStage)),10} | {column.LostFirstTry(12),3}");
        }

        // The closing line repeats the main figures as key=value pairs, easy for a script to pick
        // out.
        output.WriteLine(string.Join(" ", table.Select(column =>
            $"{column.Policy}_losses={column.Losses} {column.Policy}_wall={Fixed(column.WallFrom(FirstFullStage), 0)}")));
    }

    /// <summary>One battle, as the autoplay reported it.</summary>
    sealed record Fight(int Stage, bool IsWon, double Minutes, int Wall);

    /// <summary>All the battles of one seed, and what went wrong, if anything.</summary>
    sealed record Campaign(List<Fight> Fights, string? Fault)
    {
        public int Losses => Fights.Count(fight => !fight.IsWon);

        /// <summary>
        /// Relies on the fights being in the order played.
        /// </summary>
        public int FirstLoss => Fights.Find(fight => !fight.IsWon)?.Stage ?? 0;

        public bool HasWon(int stages) => Fights.Count(fight => fight.IsWon) >= stages;
    }

    /// <summary>One policy's campaigns, summed stage by stage.</summary>
    sealed record Column(string Policy, List<Campaign> Runs)
    {
        public int WonAll => Runs.Count(run => run.HasWon(Runs.Max(other => other.Fights.Count(fight => fight.IsWon))));

        public int Losses => Runs.Sum(run => run.Losses);

        public int SeedsThatLost => Runs.Count(run => run.Losses > 0);

        /// <summary>
        /// Find gives the earliest battle at the stage, which is the first try. A campaign that
        /// never got there counts as lost too, so with ten seeds, two first-try losses and one that
        /// gave up earlier make 3.
        /// </summary>
        public int LostFirstTry(int stage) => Runs.Count(run => run.Fights.Find(fight => fight.Stage == stage) is { IsWon: false } || !Reached(run, stage));

        /// <summary>
        /// Lost battles are left out, so the mean tells how narrow the wins were. MinutesFrom takes
        /// in wins and losses alike.
        /// </summary>
        public double WallFrom(int stage) => Mean(Won().Where(fight => fight.Stage >= stage).Select(fight => (double)fight.Wall));

        public double MinutesFrom(int stage) => Mean(All().Where(fight => fight.Stage >= stage).Select(fight => fight.Minutes));

        public string Cell(int stage)
        {
            // Holds the retries too, so one seed can add several fights to a stage.
            var fights = All().Where(fight => fight.Stage == stage).ToList();
            if (fights is [])
                return "-";
            // Counted against all the seeds, including those that never reached the stage.
            var firstTry = Runs.Count(run => run.Fights.Find(fight => fight.Stage == stage) is { IsWon: true });
            var wall = Mean(Won().Where(fight => fight.Stage == stage).Select(fight => (double)fight.Wall));
            // Seven first-try wins by ten seeds, four losses, 62% of wall and 3.1 minutes read
            // 7/10 L4 62% 3.1m, padding aside.
            return $"{firstTry,2}/{Runs.Count} L{fights.Count(fight => !fight.IsWon),-2} {Fixed(wall, 0),3}% {Fixed(Mean(fights.Select(fight => fight.Minutes))),4}m";
        }

        static bool Reached(Campaign run, int stage) => run.Fights.Exists(fight => fight.Stage == stage);

        /// <summary>
        /// Average throws on an empty sequence, so a stage without wins yields NaN and is printed
        /// as such.
        /// </summary>
        static double Mean(IEnumerable<double> values) => values.DefaultIfEmpty(double.NaN).Average();

        IEnumerable<Fight> All() => Runs.SelectMany(run => run.Fights);

        IEnumerable<Fight> Won() => All().Where(fight => fight.IsWon);
    }
}
