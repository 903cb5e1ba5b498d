/*
 * Steps emitters through time and checks how many particles live, when an emitter counts as
 * finished, and that it leaves the run's random numbers alone.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class ParticlesTests : IDisposable
{
    readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_burst_is_destroyed_only_when_the_emitters_below_it_have_died_away_too()
    {
        // The smoke starts at 0.5 s and dies at 1 s, while the sparks are gone by 0.2 s. At 0.8 s
        // the sparks' emitter must therefore still count as alive for its child's sake.
        var smoke = new Particles(new() { Sprites = [Art.Get("fx/puff")], Count = 3, Delay = 0.5f, Life = 0.5f }).On("Smoke");
        var sparks = new Particles(new() { Sprites = [Art.Get("fx/spark")], Count = 12, Life = 0.2f }) { DestroyWhenDone = true };
        run.Add(sparks.On("Sparks").With(smoke));

        run.Seconds(0.1f);
        Assert.Equal((12, 0), (sparks.Count, smoke.Count));

        run.Seconds(0.7f);
        Assert.Equal((0, 3, true), (sparks.Count, smoke.Count, sparks.IsAlive));

        run.Seconds(0.3f);
        Assert.True(sparks.IsDestroyed);
    }

    [Fact]
    public void A_stream_flows_until_stopped_without_touching_the_games_dice()
    {
        var stream = run.Add(new Particles(new() { Sprites = [Art.Get("fx/dot")], Rate = 40, Life = 0.5f }).On("Stream"));

        run.Seconds(2);
        stream.Stop();
        // 40 a second living 0.5 s make 20, give or take one at the edges.
        Assert.InRange(stream.Count, 19, 21);

        run.Seconds(0.6f);
        Assert.False(stream.IsAlive);
        // The first number from fresh dice of the same seed matches only if nothing has drawn from
        // the run's own.
        Assert.Equal(new Dice(run.Run.Options.Seed).Fraction(), Run.Random.Fraction());
    }
}
