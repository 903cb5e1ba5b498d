/*
 * Drives small runtime helpers (timed routines, singletons, a threshold switch, a closing view and
 * a peek button) in a bare run whose time moves when a test steps it. xUnit builds a new instance
 * for each test, so the run and the list of calls start fresh, and Dispose ends the run. The
 * routine tests let their callbacks write into that list and compare its contents and order after
 * a step.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class RuntimeHelperTests : IDisposable
{
    readonly BareRun run = new();
    readonly List<string> calls = [];

    static RoutineRunner Runner => RoutineRunner.Instance;

    public void Dispose() => run.Dispose();

    [Fact]
    public void Only_game_time_waits_stand_still_in_a_pause()
    {
        TimeScale.Scale = 0;
        // A delay of zero still waits for the run to move: the list is empty right after both
        // calls, and "real" arrives during the next step although the scale is 0.
        Runner.PlayRoutine(0, () => calls.Add("real"));
        Runner.InvokeDelayed(() => calls.Add("game"), 0.5f);
        Assert.Empty(calls);

        run.Seconds(1);
        Assert.Equal(["real"], calls);

        TimeScale.Scale = 1;
        run.Seconds(1);
        Assert.Equal(["real", "game"], calls);
    }

    [Fact]
    public void Stopping_an_id_ends_only_its_latest_routine_and_an_interval_can_stop_itself()
    {
        Runner.PlayRoutine("id", 0.1f, () => calls.Add("first"));
        Runner.PlayRoutine("id", 0.1f, () => calls.Add("second"));
        // Both routines share the id, but the stop reaches just the second, so "first" still
        // arrives after 0.1 seconds.
        Runner.StopRoutine("id");
        Runner.Interval("tick", 0.5f, () =>
        {
            calls.Add("tick");
            // The count includes "first", so the third entry is the second tick, one second in.
            // Without this stop, three seconds would bring about six ticks.
            if (calls.Count == 3)
                Runner.StopRoutine("tick");
        });

        run.Seconds(3);

        Assert.Equal(["first", "tick", "tick"], calls);
    }

    [Fact]
    public void A_second_copy_of_a_singleton_destroys_itself()
    {
        var first = run.Add(new AnalyticsManager().On("First"));
        var second = run.Add(new AnalyticsManager().On("Second"));
        run.Frames();

        Assert.Same(first, AnalyticsManager.Instance);
        Assert.False(second.Exists());
    }

    [Theory]
    [InlineData(0, "low")]
    [InlineData(0.4f, "half")]
    [InlineData(0.5f, "half")]
    [InlineData(2, "whole")]
    public void A_switch_shows_the_object_of_the_next_threshold_up(float value, string shown)
    {
        // The thresholds are unsorted on purpose: they are put in order before they are paired
        // with the objects, giving 0.25 low, 0.5 half and 1 whole. Thus 0.4 goes up to 0.5, a
        // value equal to a threshold stays with it, and 2, above them all, takes the last object.
        var stages = new TransformSwitch<float> { tresholds = [0.25f, 1, 0.5f], transforms = [new("low"), new("half"), new("whole")] };

        stages.Update(value);

        Assert.Equal(shown, Assert.Single(stages.transforms, item => item.IsActive).Name);
    }

    [Fact]
    public void A_view_closes_after_its_delay_unless_it_is_opened_again_meanwhile()
    {
        var handler = run.Add(new ViewAnimationHandler { delay = 0.5f }.On("View").With(new PlainView()));
        handler.StopAnim(0.5f);
        handler.PlayAnim(true);
        run.Seconds(1);
        handler.PlayAnim(false);
        run.Seconds(0.4f);
        // The close asked for before the reopening must have been dropped, or the view would
        // already be hidden here.
        Assert.True(handler.SceneObject.IsActive);

        run.Seconds(0.2f);
        Assert.False(handler.SceneObject.IsActive);
    }

    [Fact]
    public void A_peek_let_go_early_fades_back_in_the_matching_share_of_the_time()
    {
        var panel = run.Add(new Group().On("Panel"));
        var button = run.Add(new ButtonWithDownUpEvents().On("Peek"));
        run.Add(new Peeker { trigger = button, hideList = [panel], fadeDuration = 1 }.On("Peeker"));

        button.OnPointerDown(default);
        run.Seconds(0.25f);
        // A linear fade would stand at 0.75 after a quarter of its second. The range asks for one
        // that starts fast, such as 0.75 squared, about 0.56.
        Assert.InRange(panel.Alpha, 0.5f, 0.6f);

        button.OnPointerUp(default);
        run.Seconds(0.5f);
        Assert.Equal(1, panel.Alpha);
    }

    sealed class PlainView : ViewBase;
}
