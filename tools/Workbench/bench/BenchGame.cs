using System.Diagnostics;
using Tallowmere.Ravelstone.Desktop;
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>What one frame cost. The time that the bot takes to think, between frames, is no part of it.</summary>
readonly record struct FrameCost(double Milliseconds, double LogicMilliseconds, long Bytes, DrawStats Drawing);

/// <summary>A game with a strong team, played by the driver and shown in the window. Its sounds are made and mixed, unheard.</summary>
sealed class BenchGame : IAudioOutput, IDisposable
{
    const int TeamLevel = 5;

    readonly float[] sound = new float[AudioMixer.Channels * AudioMixer.SampleRate / 60];
    AudioMixer? mixer;
    (long Time, long Bytes) frameStart;

    public BenchGame(GameWindow window)
    {
        Window = window;
        Game = new Play(
            new PlayOptions
            {
                Saves = Saves.NoLessons.With(TrainTeam),
                AudioOutput = this,
                ReturnFreeMemory = NativeHeap.ReturnFreePages,
                KeepsInfo = false,
            });

        // One run is played, as in the game, which lets go of the parsed content once it is bound.
        Content.ForgetParsedFiles();
        Game.FrameStarting += () => frameStart = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        Game.FramePlayed += Show;
        Art.ReadAhead();
    }

    public event Action<FrameCost>? FrameShown;

    public GameWindow Window { get; }
    public Play Game { get; }

    /// <summary>One frame in so many is drawn.</summary>
    public int DrawEvery { get; set; } = 1;

    /// <summary>Goes by way of the main screen to a level's battle, at the highest game speed.</summary>
    public Bot Enter(LevelInfoSO level)
    {
        Bootstrap.Instance?.LoadScene("Main");
        Game.UntilScene("Main");
        Game.Seconds(3);

        Content.Single<SceneRepoSO>().sceneRepo.Entity.LastPlayedLevel = level.Entity.ID;
        Bootstrap.Instance!.LoadScene(level.Scene);
        Game.UntilScene(level.Scene);
        Game.Tap("SpeedButton");
        Game.Tap("SpeedButton");
        return new Bot(Game);
    }

    public void Dispose() => Game.Dispose();

    void IAudioOutput.Start(AudioMixer mixer) => this.mixer = mixer;

    static void TrainTeam()
    {
        var (heroes, commanders) = (Content.Single<CharacterRepo>(), Content.Single<CommanderRepo>());
        foreach (var hero in heroes.GetCharacterStatuses().Where(hero => hero.IsUnlocked))
            hero.Level = TeamLevel;
        commanders.GetCommanderStatus(commanders.CurrentlyAssignedCommanderId).Level = TeamLevel;
        heroes.Save();
        commanders.Save();
    }

    void Show()
    {
        var logic = Stopwatch.GetElapsedTime(frameStart.Time);
        if (Game.Run.Clock.Frame % DrawEvery != 0)
            return;
        if (!Window.ReadInput(null))
            throw new OperationCanceledException("The window was closed.");

        Window.Draw(Game.Run);
        var (whole, bytes) = (Stopwatch.GetElapsedTime(frameStart.Time), GC.GetAllocatedBytesForCurrentThread() - frameStart.Bytes);
        FrameShown?.Invoke(new FrameCost(whole.TotalMilliseconds, logic.TotalMilliseconds, bytes, Window.DrawStats));
        mixer?.Fill(sound);
    }
}
