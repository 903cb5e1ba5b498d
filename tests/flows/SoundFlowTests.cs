/*
 * Listens to the game as an audio device would, through the main screen and into the second wave
 * of a battle. The sounds are prepared first; then a handler run after each frame pulls samples
 * and records the loudest peak and the bytes allocated. The assertions at the end read those
 * running totals together with the mixer's lists of playing and past sounds.
 */
using Tallowmere.Ravelstone.Foundation;
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class SoundFlowTests
{
    /// <summary>The device pulls a frame's worth of sound after every frame, as a real one would between them.</summary>
    [Fact]
    public void The_main_screen_and_a_battle_are_heard_and_the_device_never_allocates()
    {
        var speakers = new Speakers();
        using var game = Play.Start(new PlayOptions { Saves = Saves.NoLessons, Scene = "Main", AudioOutput = speakers });
        Ready();
        // Holds a sixtieth of a second for all channels, and is created once outside the measured
        // part so that it does not count as an allocation.
        var heard = new float[AudioMixer.SampleRate / 60 * AudioMixer.Channels];
        var (loudest, allocated) = (0f, 0L);
        game.FramePlayed += () =>
        {
            // The counter belongs to the current thread, so the difference covers what Fill
            // allocates on this one.
            var before = GC.GetAllocatedBytesForCurrentThread();
            speakers.Fill(heard);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            loudest = Math.Max(loudest, Speakers.Peak(heard));
        };

        game.Seconds(2);
        Assert.Contains("MainMusic", Run.Audio.Playing.Select(sound => sound.Name));
        Assert.InRange(loudest, 0.05f, 0.99f);

        game.Tap("FigthButton");
        game.Until(() => game.Scene.StartsWith("Battle", StringComparison.Ordinal));
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Level.WaveNumber == 2);

        // Exact equality also proves that the main screen's looping music has stopped.
        Assert.Equal(["PlacementMusic"], Run.Audio.Playing.Where(sound => sound.Recipe.Loops).Select(sound => sound.Name));
        // Checks for a subset, so other sounds may have been played as well.
        Assert.Superset(new HashSet<string> { "BlockPickup", "BlockPlace", "LineBreak", "WaveClear" }, Run.Audio.History.ToHashSet());
        Assert.Equal(0, allocated);
    }

    static void Ready()
    {
        foreach (var asset in Content.Single<SceneSoundAssetSO>().AssetList)
            Run.Audio.Prepare(asset.SoundEvent).Wait();
    }
}
