using System.CommandLine;
using System.Diagnostics;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plays each act that saves several files with one of them mounted read-only over itself, on the real disk.</summary>
/// <remarks>Root writes through any file mode, so only a mount refuses a save for real. Run it in a mount namespace of its
/// own; where mounting is not allowed it says so and passes.</remarks>
static class ReadOnlySaveVerb
{
    static readonly (string Act, string File)[] Cases = [("chest", "Wallet.json"), ("upgrade", "CharacterStatus.json"), ("unlock", "CommanderStatus.json")];

    public static Command Command()
    {
        var command = new Command("readonly-save", "Play a chest, an upgrade and an unlock with one save mounted read-only, and check that nothing is lost.");
        command.SetAction(_ => Execute(Console.Out));
        return command;
    }

    static int Execute(TextWriter output)
    {
        var faults = 0;
        foreach (var (act, file) in Cases)
        {
            using var game = Play.Start(new PlayOptions { Saves = SavingActs.Stocked, Scene = "Main" });
            using var mount = new ReadOnlyMount(game.Run.Data.PathOf(file));
            if (!mount.TryMount(out var refusal))
            {
                output.WriteLine($"skipped: a save cannot be mounted read-only here: {refusal.Split('\n')[0]}");
                return 0;
            }

            var found = PlayOn(game, act, mount).ToList();
            foreach (var fault in found)
                output.WriteLine($"{act} with {file} read-only: {fault}");
            if (found is [])
                output.WriteLine($"{act} with {file} read-only: kept, told, and saved whole once the mount went");
            faults += found.Count;
        }

        output.WriteLine($"acts={Cases.Length} faults={faults}");
        return faults == 0 ? 0 : 1;
    }

    /// <summary>The mount goes once the act is done and shown, and the game must then save the whole of it.</summary>
    static IEnumerable<string> PlayOn(Play game, string act, ReadOnlyMount mount)
    {
        var folder = game.Run.Data.Root;
        var (play, shown) = SavingActs.Acts[act];
        var (before, saved, audit) = (shown(), SavingActs.SavesIn(folder), SaveAudit.Of(folder));

        play(game);
        game.Seconds(3);
        var done = shown();
        if (done == before)
            yield return "the game shows nothing done.";
        if (!game.Shows("The save folder is read-only."))
            yield return $"the game does not say that the folder is read-only: {game.Run.Data.Problem?.Detail}";
        if (SavingActs.SavesIn(folder) != saved)
            yield return "part of it reached the disk.";
        if (Directory.GetFiles(folder, "*.tmp") is [_, ..])
            yield return "a .tmp file stayed beside the saves.";

        mount.Dispose();
        game.Seconds(2);
        if (game.Run.Data.Problem is { } problem)
            yield return $"it is still not saved: {problem.Detail}";
        game.Restart();
        if (shown() != done)
            yield return $"after a restart the game shows {shown()} where it showed {done}.";
        foreach (var fault in SaveAudit.Of(folder).FaultsSince(audit))
            yield return fault;
    }

    /// <summary>A file mounted over itself and made read-only, until disposed.</summary>
    sealed class ReadOnlyMount(string path) : IDisposable
    {
        bool isMounted;

        public bool TryMount(out string refusal)
        {
            isMounted = Run(out refusal, "mount", "--bind", path, path);
            if (isMounted && !Run(out refusal, "mount", "-o", "remount,bind,ro", path, path))
                Dispose();
            return isMounted;
        }

        public void Dispose()
        {
            if (isMounted)
                isMounted = !Run(out _, "umount", path);
        }

        static bool Run(out string error, string program, params string[] arguments)
        {
            try
            {
                using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
                error = process.StandardError.ReadToEnd().Trim();
                process.WaitForExit();
                return process.ExitCode == 0;
            }
            catch (System.ComponentModel.Win32Exception exception)
            {
                error = exception.Message;
                return false;
            }
        }
    }
}
