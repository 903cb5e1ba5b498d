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
        var heard = new float[AudioMixer.SampleRate / 60 * AudioMixer.Channels];
        var (loudest, allocated, isCounting) = (0f, 0L, false);
        game.FramePlayed += () =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            speakers.Fill(heard);
            if (isCounting)
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            loudest = Math.Max(loudest, Speakers.Peak(heard));
        };

        game.Seconds(2);
        Assert.Contains("MainMusic", Run.Audio.Playing.Select(sound => sound.Name));
        Assert.InRange(loudest, 0.05f, 0.99f);

        // Counted once the mixer has run for a while, as the runtime may allocate on a method's first calls.
        isCounting = true;
        game.Tap("FigthButton");
        game.Until(() => game.Scene.StartsWith("Battle", StringComparison.Ordinal));
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Level.WaveNumber == 2);

        Assert.Equal(["PlacementMusic"], Run.Audio.Playing.Where(sound => sound.Recipe.Loops).Select(sound => sound.Name));
        Assert.Superset(new HashSet<string> { "BlockPickup", "BlockPlace", "LineBreak", "WaveClear" }, Run.Audio.History.ToHashSet());
        Assert.Equal(0, allocated);
    }

    static void Ready()
    {
        foreach (var asset in Content.Single<SceneSoundAssetSO>().AssetList)
            Run.Audio.Prepare(asset.SoundEvent).Wait();
    }
}
