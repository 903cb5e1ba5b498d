/*
 * Plays sounds through a SoundManager with three small assets, the effect Hit and the music Calm
 * and Wild, and looks at what the run's audio reports. The tests call the static Sounds, which
 * needs a manager in the run, so AddManager or a scene load comes first. Playing and Volumes show
 * the present state in order, while the audio's History also keeps what has already ended.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class SoundManagerTests : IDisposable
{
    readonly BareRun run = new();
    readonly SettingsRepo settings = new();

    static IEnumerable<string> Playing => Run.Audio.Playing.Select(sound => sound.Name);
    static IEnumerable<float> Volumes => Run.Audio.Playing.Select(sound => sound.Volume);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_sound_played_again_restarts_and_ends_in_real_time_while_independent_copies_overlap()
    {
        var sounds = AddManager();
        // Game time stands still, so a sound that ends in this test has done so by real time.
        Run.Clock.Scale = 0;
        Sounds.Play("Hit");
        run.Seconds(0.8f);
        Sounds.Play("Hit");
        Sounds.Play("Unknown");
        run.Seconds(0.8f);
        // Hit lasts about a second. The first start would be over after these 1.6 seconds, but the
        // restart at 0.8 keeps it going, and the key "Unknown" has added nothing.
        Assert.Equal(["Hit"], Playing);
        Assert.True(sounds.CheckSoundIsPlaying("Hit"));

        run.Seconds(0.4f);
        Sounds.PlayIndependent("Hit");
        Sounds.PlayIndependent("Hit");

        Assert.Equal(["Hit", "Hit"], Playing);
        // Copies played independently do not count as the manager's own Hit, which has ended by
        // now.
        Assert.False(sounds.CheckSoundIsPlaying("Hit"));
        Assert.Equal(4, Run.Audio.History.Count);
    }

    [Fact]
    public void Music_fades_out_other_music_and_an_effect_is_never_played_as_music()
    {
        AddManager();
        Sounds.PlayMusic("Calm");
        // Hit is not marked as music, so this call does nothing and Calm plays on. Calm is still
        // there after three seconds because it loops.
        Sounds.PlayMusic("Hit");
        run.Seconds(3);
        Sounds.PlayMusic("Wild");
        run.Frames();
        // Right after the change both are heard while Calm fades; 0.2 seconds later just Wild is
        // left.
        Assert.Equal(["Calm", "Wild"], Playing);

        run.Seconds(0.2f);
        Assert.Equal(["Wild"], Playing);
    }

    [Fact]
    public void Each_switch_mutes_its_own_class_and_holds_after_a_restart()
    {
        Assert.True(settings is { IsMusicOn: true, IsSfxOn: true });
        settings.SetSfxOn(false);
        // The switch is set before the restart and before a manager exists, so the initializer has
        // to apply the stored value to the new manager.
        run.Restart();
        AddManager();
        run.Add(new SoundSettingsInitializer { settingsRepo = settings }.On("Settings"));
        Sounds.PlayMusic("Calm");
        Sounds.Play("Hit");
        // A muted sound stays in the list at volume 0 instead of being stopped, so switching its
        // class on again brings back its 0.5 at once.
        Assert.Equal([0.5f, 0], Volumes);

        settings.SetSfxOn(true);
        settings.SetMusicOn(false);
        Assert.Equal([0, 0.5f], Volumes);
    }

    [Fact]
    public void All_sounds_can_be_paused_repitched_and_stopped()
    {
        var sounds = AddManager();
        Sounds.PlayMusic("Calm");
        Sounds.Play("Hit");
        sounds.PauseAllSounds(true);
        run.Seconds(2);
        // Playing a paused sound resumes it, so History does not gain a second Hit, and Calm stays
        // paused.
        Sounds.Play("Hit");
        // The key names the sound to leave out: Calm keeps pitch 1 and Hit gets 2.
        sounds.ChangePitch(2, "Calm");
        Assert.Equal([(true, 1f), (false, 2f)], Run.Audio.Playing.Select(sound => (sound.IsPaused, sound.Pitch)));
        Assert.Equal(["Calm", "Hit"], Run.Audio.History);

        sounds.StopAllSounds();
        run.Seconds(0.2f);
        Assert.Empty(Playing);
    }

    [Fact]
    public void The_first_manager_outlives_its_scene_and_later_ones_remove_themselves()
    {
        // The factory makes a new manager at each load, so the second load brings a rival that has
        // to remove itself, while the first has survived the change of scene.
        Run.Scenes.Register(new SceneDefinition("Menu", () => [NewManager()]));
        Run.Scenes.Load("Menu");
        run.Frames();
        var first = SoundManager.Instance;

        Run.Scenes.Load("Menu");
        run.Frames();

        Assert.Same(first, Assert.Single(Run.Scenes.FindAll<SoundManager>()));
        Assert.Same(first, SoundManager.Instance);
    }

    static SoundManager NewManager() => new SoundManager
    {
        soundAsset = new() { AssetList = [Asset("Hit", false), Asset("Calm", true), Asset("Wild", true)] },
    }.On("Sounds");

    static SoundAssetSO Asset(string key, bool isMusic)
    {
        var second = new SoundTrack { Instrument = new Instrument { Tones = [new Tone { Decay = 1 }] } };
        // One loop beat makes music repeat without end, and zero lets an effect end after its
        // single tone.
        var recipe = new SoundRecipe { Tracks = [second], LoopBeats = isMusic ? 1 : 0 };
        return new SoundAssetSO { SoundKey = key, SoundEvent = recipe, Volume = 0.5f, Music = isMusic };
    }

    SoundManager AddManager() => run.Add(NewManager());
}
