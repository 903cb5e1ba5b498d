/*
 * Turns the autoplay command line into an Autoplay writing to the console, and returns its result
 * as the exit code. The policy names and their mapping are kept here, and BalanceVerb offers the
 * same names.
 */
using System.CommandLine;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The command line of <see cref="Autoplay"/>.</summary>
static class AutoplayVerb
{
    /// <summary>From the most thoughtful player to the least.</summary>
    public static readonly string[] Policies = ["careful", "greedy", "sloppy", "random"];

    /// <summary>Those that lean on chance take the seed for their own dice.</summary>
    public static IDropPolicy PolicyOf(string name, int seed) => name switch
    {
        "careful" => new CarefulPolicy(),
        "sloppy" => new SloppyPolicy(seed),
        "random" => new RandomPolicy(seed),
        _ => new GreedyPolicy(),
    };

    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
        var stages = new Option<int>("--stages") { Description = "How many stages to win.", DefaultValueFactory = _ => 21 };
        var policy = new Option<string>("--policy") { Description = "How blocks are placed.", DefaultValueFactory = _ => "greedy" };
        // Other names are refused while parsing, so from this command the fallback arm of PolicyOf
        // is reached by "greedy" alone.
        policy.AcceptOnlyFromAmong(Policies);
        var command = new Command("autoplay", "Play the campaign from a first start, by pointer alone.") { seed, stages, policy };
        command.SetAction(line =>
        {
            // One seed feeds both the game and a policy that rolls dice, so a single number
            // repeats the whole run.
            var placer = PolicyOf(line.GetValue(policy)!, line.GetValue(seed));
            return new Autoplay(line.GetValue(seed), placer, Console.Out).Execute(line.GetValue(stages));
        });
        return command;
    }
}
