/*
 * Defines the command-line options, runs the game through the `play` delegate, and yields the
 * process's exit code. Run parses the arguments first. A parse error ends there with code 2,
 * before `play` is called. Otherwise Invoke calls `play` with the finished LaunchOptions, and
 * whatever it throws is caught in Run, which reports it and returns 1.
 */
using System.CommandLine;
using System.Globalization;
using Tallowmere.Ravelstone.Scenes;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>What the player asked for on the command line.</summary>
sealed record LaunchOptions(string DataFolder, string? Scene, int Seed, Int2? WindowSize);

/// <summary>Reads the options, and turns whatever stops the game into one line and an exit code.</summary>
public static class CommandLine
{
    const int Failed = 1;
    const int Misused = 2;
    const int SmallestSide = 100;
    const int LargestSide = 8192;

    /// <summary>The <c>--size</c> option, for every command that opens the window.</summary>
    public static Option<Int2?> SizeOption() => new("--size")
    {
        Description = "The window's size, such as 540x960. Without it the window fits the desktop.",
        HelpName = "WxH",
        CustomParser = result =>
        {
            var text = result.Tokens[0].Value;
            // "540x960" splits into two parts and passes; "540x960x2" gives three and "540x" an
            // empty second part, so both reach the error.
            if (text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height)
                return new Int2(width, height);

            result.AddError($"--size takes WxH, each from {SmallestSide} to {LargestSide}, not \"{text}\".");
            return null;
        },
    };

    internal static int Run(string[] args, Action<LaunchOptions> play)
    {
        Option<string> dataFolder = new("--data-dir")
        {
            Description = "Where saves, preferences and the log are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        dataFolder.Validators.Add(result =>
        {
            if (string.IsNullOrWhiteSpace(result.GetValueOrDefault<string>()))
                result.AddError("--data-dir takes a folder, not only spaces.");
        });
        Option<string> scene = new("--scene") { Description = "The scene to start in.", HelpName = "NAME" };
        scene.Validators.Add(result =>
        {
            // Without --scene the name is null, which passes here and reaches `play` as null.
            if (result.GetValueOrDefault<string>() is { } name && !GameSetup.FirstSceneNames.Contains(name))
                result.AddError($"There is no scene \"{name}\" to start in. The scenes are {string.Join(", ", GameSetup.FirstSceneNames)}.");
        });
        Option<int?> seed = new("--seed")
        {
            Description = "The same seed and the same moves give the same game.",
            HelpName = "N",
            CustomParser = result =>
            {
                var text = result.Tokens[0].Value;
                if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                    return number;

                // Tells a number too large for an int from text that is no number: 3000000000
                // still fits a long and gets the range, "abc" gets the other message.
                result.AddError(long.TryParse(text, CultureInfo.InvariantCulture, out _)
                    ? $"--seed takes a whole number from {int.MinValue} to {int.MaxValue}."
                    : $"--seed takes a whole number, not \"{text}\".");
                return null;
            },
        };
        var size = SizeOption();

        var command = new RootCommand("Ravelstone: place blocks, blast lines, hold the wall.") { dataFolder, scene, seed, size };
        // This runs only from Invoke. Without --seed a non-negative one is drawn here, so `play`
        // receives a definite number either way.
        command.SetAction(given => play(new LaunchOptions(
            given.GetRequiredValue(dataFolder),
            given.GetValue(scene),
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(size))));

        var parsed = command.Parse(args);
        // Only the first error is reported, which keeps the output to one line.
        if (parsed.Errors is [var error, ..])
            return Fail($"{error.Message} See --help.", Misused);

        try
        {
            // The library's own handler would catch the exception first, and the catch below would
            // never run.
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception exception)
        {
            // Written before the box is shown, since Show waits until the player closes it.
            var failed = Fail(exception.Message, Failed);
            FailureBox.Show(exception is LaunchException ? "Ravelstone cannot start" : "Ravelstone stopped", exception.Message);
            return failed;
        }
    }

    /// <summary>
    /// DoNotVerify gives the path even when that folder does not exist yet.
    /// </summary>
    static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Ravelstone");

    /// <summary>
    /// Both limits are allowed: 100 and 8192 pass, while 99, 8193 and text that is no number give
    /// null.
    /// </summary>
    static int? Side(string text) => int.TryParse(text, out var side) && side is >= SmallestSide and <= LargestSide ? side : null;

    static int Fail(string message, int exitCode)
    {
        Console.Error.WriteLine($"ravelstone: {message.ReplaceLineEndings(" ")}");
        return exitCode;
    }
}
