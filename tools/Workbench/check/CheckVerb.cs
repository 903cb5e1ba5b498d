using System.CommandLine;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Scenes;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Finds the errors in the content, and then those that show when each scene is built and played for a moment.</summary>
public static class CheckVerb
{
    const float SecondsPerScene = 0.5f;

    public static Command Command()
    {
        var command = new Command("check", "Report every error in the content, with its file and line, and build every scene once.");
        command.SetAction(_ => Execute(Console.Out));
        return command;
    }

    /// <summary>Returns the exit code.</summary>
    public static int Execute(TextWriter output)
    {
        var (errors, assets) = CheckContent();

        // Scenes are built from the content, so with errors in it they would only fail for the same reasons.
        // Start-up and the loading screen come before each of the others, so they are tried with every one.
        List<string> scenes = errors is [] ? [.. GameSetup.FirstSceneNames] : [];
        errors.AddRange(scenes.SelectMany(SceneErrors));

        errors.ForEach(output.WriteLine);
        output.WriteLine($"assets={assets} scenes={scenes.Count} errors={errors.Count}");
        return errors is [] ? 0 : 1;
    }

    static (List<string> Errors, int Assets) CheckContent()
    {
        var folder = Directory.CreateTempSubdirectory("ravelstone-");
        try
        {
            using var run = new GameRun(new RunOptions { DataFolder = folder.FullName });
            return ([.. Content.Check().Select(error => error.ToString())], Content.Count);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static IEnumerable<string> SceneErrors(string scene)
    {
        try
        {
            using var game = Play.From(Saves.Fresh, scene);
            game.Seconds(SecondsPerScene);
            return [.. game.Log.Where(entry => entry.Level != LogLevel.Info).Select(entry => $"scene {scene}: {entry.Message}")];
        }
        catch (Exception exception)
        {
            return [$"scene {scene}: {exception.GetBaseException()}"];
        }
    }
}
