/*
 * Reads the options of the balance command, builds a Balance that prints to the console and
 * returns its result as the exit code. The policies on offer are those of AutoplayVerb, since each
 * campaign is passed on to that verb by name.
 */
using System.CommandLine;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The command line of <see cref="Balance"/>.</summary>
static class BalanceVerb
{
    public static Command Command()
    {
        var seeds = new Option<int>("--seeds") { Description = "Plays seeds 1 to N of each policy.", DefaultValueFactory = _ => 10 };
        var stages = new Option<int>("--stages") { Description = "How many stages to win.", DefaultValueFactory = _ => 21 };
        var jobs = new Option<int>("--jobs") { Description = "Campaigns played at once.", DefaultValueFactory = _ => 4 };
        // Several names may follow one --policy, as in "--policy greedy random". There is no
        // default here; the action supplies it.
        var policies = new Option<string[]>("--policy") { Description = "Which players to compare.", AllowMultipleArgumentsPerToken = true };
        var logs = new Option<string?>("--logs") { Description = "Keeps each campaign's report in this folder." };
        policies.AcceptOnlyFromAmong(AutoplayVerb.Policies);
        var command = new Command("balance", "Plays the campaign with better and worse players, and tabulates how each stage went.")
        {
            seeds, stages, jobs, policies, logs,
        };
        command.SetAction(line =>
        {
            // A missing or empty list means every policy, from careful to random.
            var chosen = line.GetValue(policies) is { Length: > 0 } named ? named : AutoplayVerb.Policies;
            // Without --logs the folder is null, and Balance then writes no report files.
            var balance = new Balance(chosen, line.GetValue(seeds), line.GetValue(stages), Console.Out) { LogFolder = line.GetValue(logs) };
            return balance.Execute(line.GetValue(jobs));
        });
        return command;
    }
}
