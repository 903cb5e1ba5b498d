/*
 * Plays battle after battle through a Campaigner until enough stages are won or one stage is lost
 * too often. Each battle is recorded and printed as one line, and a summary of key=value figures
 * closes the report. Balance runs this in child processes and reads the text back, so the wording
 * of the stage, error, gave up and summary lines is a contract with its patterns.
 */
using System.Diagnostics;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plays the campaign from an empty data folder, and reports each battle.</summary>
public sealed class Autoplay(int seed, IDropPolicy policy, TextWriter output)
{
    const int MostTries = 8;

    readonly List<BattleRecord> battles = [];

    int StagesWon => battles.Count(battle => battle.IsWon);

    /// <summary>Returns the exit code. Giving up is a fault too, unless some blocks are dropped at random, which is meant to lose.</summary>
    public int Execute(int stages)
    {
        var watch = Stopwatch.StartNew();
        using var game = new Play(new PlayOptions { Seed = seed });
        var isStopped = false;
        try
        {
            PlayStages(new Campaigner(game, policy), stages);
        }
        catch (Exception exception)
        {
            // An exception ends the play but not the report: the summary below still covers the
            // battles finished so far.
            output.WriteLine(exception);
            isStopped = true;
        }

        game.TakeExceptions();
        var errors = game.Log.Where(entry => entry.Level == LogLevel.Error || entry.Exception is not null).ToList();
        errors.ForEach(error => output.WriteLine($"error: {error.Message}"));
        // An exception that stopped the play may also have been logged. Taking the larger figure
        // counts it once, and still gives 1 when the log has none.
        var exceptions = Math.Max(errors.Count(error => error.Exception is not null), isStopped ? 1 : 0);
        // Zero stands for no loss at all.
        var firstLoss = battles.Find(battle => !battle.IsWon)?.Stage ?? 0;
        var seconds = game.Run.Clock.RealTime;
        output.WriteLine($"stages_won={StagesWon} losses={battles.Count - StagesWon} first_loss={firstLoss} exceptions={exceptions} "
            + $"minutes={seconds / 60:F0} speedup={seconds / watch.Elapsed.TotalSeconds:F0}");
        // Logged errors fail the run even when they carry no exception, so the exit code can be 1
        // beside exceptions=0.
        return isStopped || errors is not [] || (StagesWon < stages && policy is not (RandomPolicy or SloppyPolicy)) ? 1 : 0;
    }

    /// <summary>
    /// Reads the content of the running game, so it can be called only while a game is open.
    /// </summary>
    static string Army()
    {
        var heroes = Content.Single<CharacterRepo>().GetCharacterStatuses();
        var commanders = Content.Single<CommanderRepo>();
        var leader = commanders.GetCommanderStatus(commanders.CurrentlyAssignedCommanderId);
        var levels = string.Join(" ", heroes.Where(hero => hero.IsSelected).Select(hero => hero.Level));
        return $"team {levels} of {heroes.Count(hero => hero.IsUnlocked)} heroes, {leader.Id} {leader.Level}";
    }

    void PlayStages(Campaigner player, int stages)
    {
        // The last battle is looked up only after a pass has added one. A win sets the count back
        // to 1; eight losses in a row raise it to 9, which gives up.
        for (var tries = 1; StagesWon < stages; tries = battles[^1].IsWon ? 1 : tries + 1)
        {
            if (tries > MostTries)
            {
                output.WriteLine($"gave up after {MostTries} losses at stage {battles[^1].Stage}");
                return;
            }

            var battle = player.PlayBattle();
            battles.Add(battle);
            var outcome = battle.IsWon ? "won" : $"lost in wave {battle.Wave}";
            // Formatted invariantly because Balance parses the minutes with a decimal point,
            // whatever the machine's culture.
            var course = FormattableString.Invariant($"{battle.Minutes:F1} min, {battle.Turns} turns, wall {battle.WallLeft * 100:F0}%");
            output.WriteLine($"stage {battle.Stage,2} {battle.Title,-17} try {tries} {outcome,-14} {course}; {Army()}");
        }
    }
}
