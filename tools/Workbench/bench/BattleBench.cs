using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Times the level with the most enemies. It is the run's first battle, so whatever loads on first use is counted.</summary>
/// <param name="IdleCpuRatio">The processor time of a waiting turn at the game's frame rate, against that of the bare frame at the same rate.</param>
sealed record BattleBench(Samples Frames, Samples Logic, Samples Bare, double IdleBytes, double IdleCpuRatio)
{
    const int MostFrames = 4000;
    const int IdleFrames = 600;

    // The bare frames are spread through the battle, so that a busy machine slows both alike.
    const int FramesBetweenBare = 200;
    const int BareInARow = 12;

    /// <summary>The level with the most enemies.</summary>
    public static LevelInfoSO Busiest =>
        Content.All<LevelInfoSO>().MaxBy(level => level.Config.Combats.Sum(wave => wave.SpawnConfig.EnemyInfos.Count))!;

    public static BattleBench Measure(BenchGame bench)
    {
        var level = Busiest;
        using var bareFrame = new BareFrame(bench.Window, Run.Current.Options.ContentFolder);
        var (frames, logic, bare) = (new Samples(), new Samples(), new Samples());
        var (draws, pixels, rasterised, kept) = (0L, 0.0, 0, 0L);
        var bot = bench.Enter(level);

        bench.FrameShown += Record;
        bot.PlayUntil(() => bot.Drops >= 5 && bot.CanMove);
        bench.FrameShown -= Record;

        var idleBytes = MeasureWaiting(bench);
        var framesPerSecond = bench.Game.Run.TargetFrameRate;
        var (waiting, yardstick) = (IdleCpu.Over(() => bench.Game.Frames(), framesPerSecond), IdleCpu.Over(() => bareFrame.Draw(), framesPerSecond));
        Console.WriteLine($"A waiting turn took {waiting.TotalSeconds:0.00} s of processor time, the bare frame {yardstick.TotalSeconds:0.00} s.");

        bench.FrameShown += Record;
        bot.PlayUntil(() => bot.IsOver || frames.Count >= MostFrames);
        bench.FrameShown -= Record;

        Console.WriteLine($"Level {level.Entity.ID}: {frames.Count} frames and {bot.Drops} drops, up to wave {bot.Level.WaveNumber}; "
            + $"a frame takes {frames.Percentile(50):0.0} ms and a bare one {bare.Percentile(50):0.0} ms.");
        Console.WriteLine($"A frame painted {pixels / frames.Count / 1e6:0.00} million pixels in {(double)draws / frames.Count:0} draws on the mean; "
            + $"{rasterised} pictures were rasterised during the battle, and up to {kept / (1024.0 * 1024):0} MB of them were kept.");
        return new BattleBench(frames, logic, bare, idleBytes, waiting / yardstick);

        void Record(FrameCost cost)
        {
            frames.Add(cost.Milliseconds);
            logic.Add(cost.LogicMilliseconds);
            (draws, pixels, rasterised) = (draws + cost.Drawing.Draws, pixels + cost.Drawing.Pixels, rasterised + cost.Drawing.Rasterised);
            kept = Math.Max(kept, cost.Drawing.KeptBytes);
            for (var i = 0; i < BareInARow && frames.Count % FramesBetweenBare == 1; i++)
                bare.Add(bareFrame.Draw());
        }
    }

    /// <summary>The mean bytes allocated by a frame, drawing included, once the last move has played out.</summary>
    static double MeasureWaiting(BenchGame bench)
    {
        bench.Game.Seconds(3);
        long bytes = 0;
        bench.FrameShown += Count;
        bench.Game.Frames(IdleFrames);
        bench.FrameShown -= Count;
        return (double)bytes / IdleFrames;

        void Count(FrameCost cost) => bytes += cost.Bytes;
    }
}
