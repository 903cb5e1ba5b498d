/*
 * Drives tweens and sequences on one box in a headless run and checks where they stand after set
 * stretches of time. Tests build a tween, step the run with Seconds or Frames, then read the box
 * or the call list. Callbacks made by Note write into that shared list, so its order shows which
 * callbacks fired and when. Building a tween moves nothing by itself; the stepping does.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class TweenTests : IDisposable
{
    readonly BareRun run = new();
    readonly SceneObject box;
    readonly List<string> calls = [];

    public TweenTests() => box = run.Add(new SceneObject());

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The box is moved to 6 during the delay, so the tween covers 6 to 10. At 1.0 s it is half way
    /// through its second, where the default ease has covered three quarters: 6 + 4 * 0.75 = 9. A
    /// start read at creation would give 7.5.
    /// </summary>
    [Fact]
    public void A_tween_starts_from_the_value_found_after_its_delay_and_lands_exactly()
    {
        box.MoveXTo(10, 1).Delayed(0.5f).OnStart(Note("start")).OnComplete(Note("end"));
        run.Seconds(0.4f);
        box.At(6, 0);

        run.Seconds(0.6f);
        Assert.Equal(9, box.Position.X, 0.01f);

        run.Seconds(2);
        // Compared without a tolerance, because the last step has to set the target itself and not
        // a rounded sum.
        Assert.Equal(10, box.Position.X);
        Assert.Equal(["start", "end"], calls);
    }

    [Fact]
    public void In_a_paused_game_only_real_time_and_instant_tweens_finish()
    {
        run.Run.Clock.Scale = 0;
        Tween.Delay(box, 0.1f, Note("game time"));
        Tween.Delay(box, 0.1f, Note("real time")).InRealTime();
        // Even a delay of zero waits for the next update, hence the empty list below. It then
        // finishes although game time stands still.
        Tween.Delay(box, 0, Note("instant"));
        Assert.Empty(calls);

        run.Seconds(1);

        Assert.Equal(["instant", "real time"], calls);
    }

    /// <summary>
    /// Four units at speed 4 make one second a loop. At 1.25 s the second loop is a quarter done: 1
    /// from the start again, 3 on the way back, or 4 + 1 = 5 when loops add up.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 1, 4)]
    [InlineData(LoopKind.Yoyo, 3, 0)]
    [InlineData(LoopKind.Incremental, 5, 8)]
    public void Loops_go_on_according_to_their_kind(LoopKind kind, float earlyInSecondLoop, float atEnd)
    {
        box.MoveXTo(4, 0).AtSpeed(4).Eased(Ease.Linear).Loops(2, kind);

        run.Seconds(1.25f);
        Assert.Equal(earlyInSecondLoop, box.Position.X, 0.01f);

        run.Seconds(1);
        Assert.Equal(atEnd, box.Position.X, 0.01f);
    }

    /// <summary>
    /// The pace is 2 units a second. 1.25 s give 2.5, the shove adds 10 and the last 0.75 s add
    /// 1.5, which makes 14. The mover must therefore add differences to the position, since writing
    /// absolute values would undo the shove.
    /// </summary>
    [Fact]
    public void An_endless_mover_keeps_its_pace_through_pauses_and_shoves()
    {
        var mover = box.MoveBy(new Vector2(0, 1), 0.5f).Eased(Ease.Linear).Forever(LoopKind.Incremental).StartPaused();
        mover.OnPause(Note("pause"));
        run.Seconds(1);
        mover.Play();
        run.Seconds(1.25f);
        mover.Pause();
        box.Position += new Vector2(0, 10);
        run.Seconds(1);
        mover.Play();
        run.Seconds(0.75f);

        Assert.Equal(14, box.Position.Y, 0.01f);
        Assert.Equal(["pause"], calls);
    }

    [Fact]
    public void Killed_orphaned_and_failing_tweens_never_complete_and_leave_the_rest_alone()
    {
        var doomed = run.Add(new SceneObject());
        var group = new Group().On(box);
        doomed.MoveXTo(1, 0.5f).OnComplete(Note("orphan"));
        group.FadeTo(0, 0.5f).OnComplete(Note("killed"));
        // One exception is expected after a whole second of frames, so the tween has to stop at
        // its first throw. The move on the same box carries on.
        box.ScaleTo(2, 0.5f).OnUpdate(() => throw new InvalidOperationException()).OnComplete(Note("failed"));
        box.MoveXTo(1, 0.5f).OnComplete(Note("sound"));

        doomed.Destroy();
        group.KillTweens();
        run.Seconds(1);

        Assert.Equal(["sound"], calls);
        Assert.Equal(1, run.TakeExceptions());
    }

    /// <summary>
    /// In one loop the moves end at 0.2 and 0.6 s and the scaling at 0.3 s. The interval counts
    /// from the longer joined step, so the second move starts at 0.4 s, after the callback inserted
    /// at 0.35 s. Two loops take 1.2 s. Complete must fire the same callbacks in the same order
    /// without time passing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_runs_its_steps_in_order_whether_played_or_completed(bool skip)
    {
        var sequence = new Sequence(box)
            .Append(box.MoveXTo(1, 0.2f).OnComplete(Note("first")))
            .Join(box.ScaleTo(2, 0.3f).OnComplete(Note("joined")))
            .AppendInterval(0.1f)
            .Append(box.MoveXTo(5, 0.2f).OnStart(() => calls.Add($"second from {box.Position.X}")))
            .AppendCallback(Note("last"))
            .InsertCallback(0.35f, Note("inserted"))
            .Loops(2)
            .OnComplete(Note("done"));

        if (skip)
            sequence.Complete();
        run.Seconds(skip ? 0 : 1.3f);

        string[] once = ["first", "joined", "inserted", "second from 1", "last"];
        Assert.Equal([.. once, .. once, "done"], calls);
        Assert.Equal(5, box.Position.X);
    }

    [Fact]
    public void A_sequence_killed_by_its_own_callback_goes_no_further()
    {
        var sequence = new Sequence(box);
        // Both callbacks are due at time zero, so the kill has to take effect within the update
        // that is running them.
        sequence.AppendCallback(sequence.Kill).AppendCallback(Note("next")).OnComplete(Note("done"));

        run.Frames(2);

        Assert.Empty(calls);
    }

    [Fact]
    public void Punches_that_overlap_or_are_killed_leave_the_scale_as_it_was()
    {
        box.Scaled(2).PunchScale(0.5f, 0.4f, vibrato: 1);
        run.Seconds(0.1f);
        Assert.InRange(box.LocalScale.X, 2.4f, 2.5f);

        // Starts while the first punch has the scale swollen. Were that scale taken as the one to
        // return to, the box would not end at exactly 2.
        var second = box.PunchScale(0.5f, 0.4f, vibrato: 1);
        run.Seconds(0.1f);
        second.Kill();
        run.Seconds(1);

        Assert.Equal(new Vector2(2), box.LocalScale);
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump()
    {
        // Neighbouring samples a thousandth apart may differ by 0.025 at most, which allows steep
        // eases but no step.
        foreach (var ease in Enum.GetValues<Ease>())
            Assert.All(Enumerable.Range(0, 1000), i => Assert.Equal(ease.At(i / 1000f), ease.At((i + 1) / 1000f), 0.025f));
    }

    [Fact]
    public void A_curved_flight_passes_its_points_facing_its_way()
    {
        box.MoveThrough([Vector2.Zero, new(1, 2), new(0, 4)], 1, facing: true).Eased(Ease.Linear);

        run.Seconds(0.5f);
        Assert.Equal(0, Vector2.Distance(new(1, 2), box.Position), 0.01f);
        Assert.Equal(0, box.Rotation, 3f);

        run.Seconds(0.6f);
        Assert.Equal(new Vector2(0, 4), box.Position);
    }

    [Fact]
    public void A_route_is_travelled_evenly_however_its_controls_bunch()
    {
        // The curve runs from 0 to 10 with its controls at 0 and 1, bunched near the start. A
        // quarter of the length is 2.5, while the raw curve parameter would give about 0.3.
        var route = Route.Bezier([Vector2.Zero, new(10, 0), Vector2.Zero, new(1, 0)]);

        Assert.Equal(2.5f, route.At(0.25f).Position.X, 0.01f);
        // Two equal points make a route of no length, where dividing by the length would give NaN.
        Assert.Equal(Vector2.One, Route.Through([Vector2.One, Vector2.One]).At(0.5f).Position);
    }

    Action Note(string call) => () => calls.Add(call);
}
