/*
 * Hands the command line to the verb it names and returns that verb's exit code to the shell.
 */
using System.CommandLine;
using Tallowmere.Ravelstone.Workbench;

var root = new RootCommand("Developer tools for Ravelstone.")
{
    AutoplayVerb.Command(),
    BalanceVerb.Command(),
    BenchVerb.Command(),
    CheckVerb.Command(),
    ShotsVerb.Command(),
    MonkeyVerb.Command(),
    KillVerb.Command(),
    ReadOnlySaveVerb.Command(),
    CrowdVerb.Command(),
    RepaintVerb.Command(),
};
return root.Parse(args).Invoke();
