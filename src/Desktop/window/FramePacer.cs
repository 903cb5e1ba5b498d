using System.Diagnostics;

namespace Tallowmere.Ravelstone.Desktop;

/// <summary>Sleeps away what is left of each frame, and measures how long frames really take.</summary>
sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    TimeSpan frameStart;
    TimeSpan due;

    /// <summary>Waits until the next frame is due and returns the seconds since the last one began.</summary>
    public float NextFrame(int framesPerSecond)
    {
        // Counted from when the last frame was due, so oversleeping doesn't add up; a late frame is not made up for.
        due += TimeSpan.FromSeconds(framesPerSecond > 0 ? 1.0 / framesPerSecond : 0);
        var now = clock.Elapsed;
        if (due > now)
            SDL_DelayNS((ulong)(due - now).TotalNanoseconds);
        else
            due = now;

        var previousStart = frameStart;
        frameStart = clock.Elapsed;
        return (float)(frameStart - previousStart).TotalSeconds;
    }
}
