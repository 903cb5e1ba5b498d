using System.CommandLine;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The command line of <see cref="Autoplay"/>.</summary>
static class AutoplayVerb
{
    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
        var stages = new Option<int>("--stages") { Description = "How many stages to win.", DefaultValueFactory = _ => 21 };
        var policy = new Option<string>("--policy") { Description = "How blocks are placed.", DefaultValueFactory = _ => "greedy" };
        policy.AcceptOnlyFromAmong("greedy", "random");
        var command = new Command("autoplay", "Play the campaign from a first start, by pointer alone.") { seed, stages, policy };
        command.SetAction(line =>
        {
            IDropPolicy placer = line.GetValue(policy) == "random" ? new RandomPolicy(line.GetValue(seed)) : new GreedyPolicy();
            return new Autoplay(line.GetValue(seed), placer, Console.Out).Execute(line.GetValue(stages));
        });
        return command;
    }
}
