using System.Diagnostics;
using SkiaSharp;
using Svg.Skia;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Scenes;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>Puts the data folder, the devices and the game together, and plays until the window closes.</summary>
static class Launcher
{
    const string LogName = "ravelstone.log";

    public static void Play(LaunchOptions launch)
    {
        using var claim = Claim(launch.DataFolder);
        using var logFile = new LogFile(Path.Combine(launch.DataFolder, LogName));
        try
        {
            Play(launch, entry =>
            {
                logFile.Write(DateTime.Now, entry);
                if (entry.Level == LogLevel.Error)
                    Console.Error.WriteLine(entry.Message);
            });
        }
        catch (Exception exception)
        {
            // The player gets one line; the log keeps the whole story.
            logFile.Write(DateTime.Now, new LogEntry(LogLevel.Error, exception.ToString(), exception));
            throw;
        }
    }

    static void Play(LaunchOptions launch, Action<LogEntry> log)
    {
        var options = new RunOptions { DataFolder = launch.DataFolder, Seed = launch.Seed, Log = log };

        // A failure here is left to the setting up, which reads the same.
        var readingContent = Task.Run(() => Content.ReadAhead(options.ContentFolder));

        // The icon, the content and the window are each slow the first time, so they get ready side by side.
        // Drawing the icon also warms up the picture reader for the first frame.
        var drawingIcon = Task.Run(() => DrawIcon(options.ContentFolder));
        using var speakers = Speakers.TryOpen(log);
        using var run = new GameRun(
            options with { AudioOutput = speakers, OpenAddress = GameWindow.OpenAddress, ReturnFreeMemory = NativeHeap.ReturnFreePages });

        // The start screen needs no content. Its pictures are found while the content is parsed, on a thread that has the run to
        // itself until the setting up takes it over, and are read while the content is bound, which keeps only one thread busy.
        var findingStartScreen = Task.Factory.StartNew(
            () =>
            {
                run.MakeCurrent();
                return GameSetup.StartScreenPictures();
            },
            TaskCreationOptions.LongRunning);
        var settingUp = Task.Run(() =>
        {
            Task.WaitAny(findingStartScreen);
            if (findingStartScreen.IsCompletedSuccessfully)
                _ = readingContent.ContinueWith(_ => Art.ReadAhead(findingStartScreen.Result), TaskScheduler.Default);
            _ = readingContent.ContinueWith(_ => GameSetup.PrepareSaves(), TaskScheduler.Default);
            run.MakeCurrent();
            GameSetup.Start(run, launch.Scene);
        });
        using var window = OpenWindow(launch.WindowSize, settingUp);
        settingUp.GetAwaiter().GetResult();

        // The content is bound, and this process plays no other run that could use the parsed files again.
        Content.ForgetParsedFiles();
        window.Show();
        var isOpen = window.PlayFrame(run);
        Log.Info($"First frame after {MillisecondsSinceStart():0} ms, "
            + $"{window.PixelSize.X}x{window.PixelSize.Y} on {window.Description}, seed {launch.Seed}.");

        // The icon is seldom needed before the first frame is up, and must not hold it up.
        using (var icon = drawingIcon.GetAwaiter().GetResult())
            window.SetIcon(icon);
        Art.ReadAhead();
        while (isOpen)
            isOpen = window.PlayFrame(run);
        Log.Info("The window was closed.");
    }

    static IDisposable Claim(string folder)
    {
        try
        {
            return new DataFolder(folder).TryLock()
                ?? throw new LaunchException($"Ravelstone is already running on the data folder \"{folder}\".");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot use the data folder \"{folder}\": {exception.Message}");
        }
    }

    static GameWindow OpenWindow(Int2? size, Task settingUp)
    {
        try
        {
            return new GameWindow(size);
        }
        catch (LaunchException)
        {
            // The run must not be disposed under the thread that is still filling it.
            Task.WaitAny(settingUp);
            throw;
        }
    }

    static SKImage DrawIcon(string contentFolder)
    {
        using var svg = SKSvg.CreateFromFile(Path.Combine(contentFolder, "art", "main", "app-icon.svg"));
        return SKImage.FromPicture(svg.Picture, svg.Picture!.CullRect.Size.ToSizeI());
    }

    static double MillisecondsSinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
