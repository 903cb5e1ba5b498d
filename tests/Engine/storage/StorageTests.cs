/*
 * Checks that preferences, the data folder's lock and the log survive restarts, damaged files and
 * failed writes. The tests work on real files in the run's data folder, and Restart makes the run
 * read them again. Several place a file or folder there beforehand to force the case they need.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class StorageTests : IDisposable
{
    readonly BareRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Preferences_survive_a_restart_and_a_value_of_the_wrong_kind_reads_as_the_fallback()
    {
        Run.Preferences.SetInt("Volume", 3);
        // Letters outside ASCII show that the text's encoding survives the trip to disk.
        Run.Preferences.SetString("Name", "Işık");

        game.Restart();

        Assert.Equal((3, "Işık"), (Run.Preferences.GetInt("Volume"), Run.Preferences.GetString("Name")));
        // The key exists but holds text, so asking for a number gives the fallback instead of an
        // exception.
        Assert.Equal(-1, Run.Preferences.GetInt("Name", fallback: -1));
    }

    /// <summary>
    /// Empty, cut short, not an object at the top, and one key given twice.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"Volume": 3""")]
    [InlineData("[3]")]
    [InlineData("""{"Volume": 3, "Volume": 4}""")]
    public void Unreadable_preferences_are_kept_aside_beside_earlier_ones_and_the_game_starts_on_defaults(string text)
    {
        // The name for a damaged file is already taken, so the new one must get the suffix ".2"
        // and not overwrite it.
        Run.Data.Write("Preferences.json.damaged", "earlier");
        Run.Data.Write("Preferences.json", text);

        game.Restart();

        Assert.False(Run.Preferences.HasKey("Volume"));
        Assert.Equal("earlier", Run.Data.Read("Preferences.json.damaged"));
        Assert.Equal(text, Run.Data.Read("Preferences.json.damaged.2"));
    }

    [Fact]
    public void A_save_that_fails_is_logged_and_leaves_the_old_file_whole()
    {
        Run.Preferences.SetInt("Volume", 3);
        // A folder with the name of the temporary file makes writing that file fail, before the
        // real one is touched.
        Directory.CreateDirectory(Run.Data.PathOf("Preferences.json.tmp"));

        Run.Preferences.SetInt("Volume", 4);
        // The restart tries to save once more on quitting and fails again, hence two errors. The 4
        // is lost and the 3 on disk remains.
        game.Restart();

        Assert.Equal(3, Run.Preferences.GetInt("Volume"));
        // Messages are cut after their first colon, as the rest comes from the failure itself.
        Assert.Equal(
            ["Could not save Preferences.json:", "Could not save Preferences.json, Preferences.json.bak before quitting:"],
            game.Log.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message[..(entry.Message.IndexOf(':') + 1)]));
        // GetFiles lists no folders, so the one made above does not count.
        Assert.Empty(Directory.GetFiles(Run.Data.Root, "*.tmp"));
    }

    [Fact]
    public void A_data_folder_has_one_holder_at_a_time()
    {
        // Leaving the block releases the lock, which the last attempt below depends on.
        using (var first = Run.Data.TryLock())
        {
            Assert.NotNull(first);
            Assert.Null(new DataFolder(Run.Data.Root).TryLock());
        }

        using var next = Run.Data.TryLock();
        Assert.NotNull(next);
    }

    [Fact]
    public void The_log_keeps_its_latest_lines_within_its_cap_across_restarts()
    {
        const int cap = 500;
        var path = Run.Data.PathOf("game.log");
        for (var line = 1; line <= 100; line++)
        {
            // Opened anew for each line, as if each came from a run of its own.
            using var log = new LogFile(path, cap);
            log.Write(default, new LogEntry(LogLevel.Info, line == 95 ? new string('x', 2 * cap) : $"line {line}"));
            Assert.All(Directory.GetFiles(Run.Data.Root, "game.log*"), file => Assert.InRange(new FileInfo(file).Length, 1, cap));
        }

        // The last word of each line is its number. The current file must begin right after the
        // oversized entry.
        Assert.Equal(["96", "97", "98", "99", "100"], File.ReadLines(path).Select(line => line.Split(' ')[^1]));
        Assert.Equal(2, Directory.GetFiles(Run.Data.Root, "game.log*").Length);
    }

    [Fact]
    public void The_log_and_its_old_file_stay_within_the_cap_at_any_size_they_are_found_and_each_run_starts_a_line()
    {
        const int cap = 500;
        var path = Run.Data.PathOf("game.log");
        // 200 MB under a cap of 500 bytes. The line break before "old" ends the filler, so only
        // that whole last line is kept.
        Grown(path + ".old", 200 << 20, "\nold\n");
        // Without a line break at the end, as after a crash, so the next run must begin a line of
        // its own.
        File.WriteAllText(path, "first run, cut sho");
        WriteOneLine(path, cap, "second run");

        Assert.Equal("old\n", File.ReadAllText(path + ".old"));
        Assert.Collection(
            File.ReadLines(path),
            line => Assert.Equal("first run, cut sho", line),
            line => Assert.EndsWith(" second run", line));

        // Now the current file is the huge one: its last line must move to the old file, replacing
        // what was there.
        Grown(path, 200 << 20, "\nlast\n");
        WriteOneLine(path, cap, "third run");

        Assert.Equal("last\n", File.ReadAllText(path + ".old"));
        Assert.EndsWith(" third run\n", File.ReadAllText(path));
        Assert.Equal(2, Directory.GetFiles(Run.Data.Root, "game.log*").Length);
    }

    /// <summary>A file of that size, cheaply: all but its last lines are a hole that the disk does not store.</summary>
    internal static void Grown(string path, long length, string lastLines)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        // Leaves room for the last lines, so the file ends up at exactly the length asked for.
        file.SetLength(length - System.Text.Encoding.UTF8.GetByteCount(lastLines));
        file.Position = file.Length;
        file.Write(System.Text.Encoding.UTF8.GetBytes(lastLines));
    }

    /// <summary>
    /// Closes the log before returning, so the caller reads a finished file.
    /// </summary>
    static void WriteOneLine(string path, int cap, string message)
    {
        using var log = new LogFile(path, cap);
        log.Write(default, new LogEntry(LogLevel.Info, message));
    }
}
