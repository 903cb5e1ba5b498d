/*
 * Checks when routines resume, what ends them, and what a failure does to others. NoteFrames
 * writes the clock's frame at its start and after each wait, so one list of frame numbers shows
 * the whole timing, with 60 frames to a second.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class RoutineTests : IDisposable
{
    readonly BareRun game = new();
    readonly List<long> frames = [];
    /// <summary>
    /// Only a component to start routines on; it has no callback.
    /// </summary>
    readonly CallSpy owner;

    public RoutineTests() => owner = game.Add(new CallSpy().On("Owner"));

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 30)]
    public void Only_game_time_waits_follow_the_time_scale(float scale, long framesInASecond)
    {
        Run.Clock.Scale = scale;
        owner.StartRoutine(NoteFrames(Wait.Seconds(1), Wait.RealSeconds(1), Wait.Seconds(0)));

        game.Seconds(3);

        // At scale 2 the list is 0, 30, 90, 91: game time halves the first wait, real time ignores
        // the scale, and a wait of 0 seconds still costs one frame.
        Assert.Equal([0, framesInASecond, framesInASecond + 60, framesInASecond + 61], frames);
    }

    [Fact]
    public void Nested_steps_and_met_conditions_cost_no_frame()
    {
        owner.StartRoutine(NoteFrames(Wait.Until(() => true), Wait.For(NoteFrames(Wait.Frame)), Wait.While(() => Run.Clock.Frame < 5)));

        game.Frames(10);

        // In order: outer start, met condition, inner start, inner wait over, outer resumed in
        // that same frame, and the condition that ends at frame 5.
        Assert.Equal([0, 0, 0, 1, 1, 5], frames);
    }

    [Fact]
    public void A_routine_outlives_its_components_switch_but_not_its_objects()
    {
        var routine = owner.StartRoutine(NoteFrames(Wait.Frame, Wait.Frame));
        owner.Enabled = false;
        game.Frames();

        // Switching the object off ends the routine for good, and switching it on again does not
        // revive it, so no third number appears.
        owner.SetActive(false);
        owner.SetActive(true);
        game.Frames();

        Assert.Equal([0, 1], frames);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        // The condition is false at frame 0 and throws at frame 1. The routine waiting for this
        // one must then resume in that frame rather than hang.
        var faulty = owner.StartRoutine(NoteFrames(Wait.Until(() => Run.Clock.Frame > 0 ? throw new InvalidOperationException() : false)));
        owner.StartRoutine(NoteFrames(Wait.For(faulty)));

        game.Frames(3);

        Assert.Equal([0, 0, 1], frames);
        Assert.Equal(1, game.TakeExceptions());
    }

    [Fact]
    public void A_stalled_frame_does_not_jump_the_game_forward()
    {
        var routine = owner.StartRoutine(NoteFrames(Wait.Seconds(1)));

        // One step of 30 real seconds must advance game time by less than the 1 s waited for.
        game.Run.Step(realSeconds: 30);

        Assert.False(routine.IsDone);
    }

    /// <summary>Notes the frame in which it starts, and the one in which each wait ends.</summary>
    IEnumerator<Wait> NoteFrames(params Wait[] waits)
    {
        // Runs within StartRoutine, before the next step, which is why the lists begin with 0.
        frames.Add(Run.Clock.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Run.Clock.Frame);
        }
    }
}
