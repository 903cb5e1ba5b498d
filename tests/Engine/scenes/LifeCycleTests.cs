/*
 * Checks the order in which components are created, enabled, started, updated, disabled and
 * destroyed, and which of these happen at once or wait for a frame. Spies write "name call" into
 * one shared list, and AssertCalls compares and empties it, so each assertion covers only what
 * came since the last.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class LifeCycleTests : IDisposable
{
    readonly BareRun game = new();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_copy_is_woken_whole_before_it_is_returned_and_starts_before_its_first_update()
    {
        new Template(() => Spy("parent").With(Spy("child"), Spy("hidden").Hidden())).Spawn();
        // No frame has run yet: waking is part of Spawn, parent before child, and the hidden child
        // is left asleep.
        AssertCalls("parent create", "parent enable", "child create", "child enable");

        game.Frames();
        // All starts come before the first update, so an update can rely on what the others set up
        // in their start.
        AssertCalls("parent start", "child start", "parent update", "child update");
    }

    [Fact]
    public void Switching_off_and_on_neither_starts_a_component_again_nor_updates_it_twice()
    {
        var spy = Spy("child");
        var parent = game.Add(new SceneObject().With(spy));
        game.Frames();
        calls.Clear();

        // Off and on between two frames gives both calls at once, but no second start and a single
        // update.
        parent.IsActive = false;
        parent.IsActive = true;
        game.Frames();
        AssertCalls("child disable", "child enable", "child update");

        spy.Enabled = false;
        game.Frames();
        spy.Enabled = true;
        game.Frames();
        AssertCalls("child disable", "child enable", "child update");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_takes_the_children_along_once()
    {
        var child = Spy("child");
        // The hidden child was never woken, so it must not be told of being disabled or destroyed
        // either.
        var parent = game.Add(new SceneObject().With(child, Spy("never woken").Hidden()));
        game.Frames();
        calls.Clear();

        parent.Destroy();
        // Destroyed both through its parent and by itself, the child must still get one destroy
        // call. It also gets a last update, as it lives until the frame ends.
        child.SceneObject.Destroy();
        Assert.True(child.Exists());

        game.Frames(2);
        AssertCalls("child update", "child disable", "child destroy");
        Assert.Null(child.OrNull());
        Assert.Empty(Run.Scenes.AllObjects(includeInactive: true));
    }

    [Fact]
    public void Delayed_destruction_counts_game_time()
    {
        var doomed = game.Add(new SceneObject());
        doomed.Destroy(1);
        Run.Clock.Scale = 0.5f;

        // At half speed 1.9 s are 0.95 s of game time, and 0.2 s more make 1.05, past the delay of
        // 1.
        game.Seconds(1.9f);
        Assert.True(doomed.Exists());
        game.Seconds(0.2f);
        Assert.False(doomed.Exists());
    }

    [Fact]
    public void A_call_in_that_throws_is_logged_and_the_frame_goes_on()
    {
        // Added first, so that its exception comes before the other spy's update.
        game.Add(new CallSpy(call => _ = call == "update" ? throw new InvalidOperationException() : 0).On("Faulty"));
        game.Add(Spy("next"));

        game.Frames();

        Assert.Contains("next update", calls);
        Assert.Equal(1, game.TakeExceptions());
    }

    [Fact]
    public void A_copy_spawned_at_a_position_wakes_there_and_then_follows_its_parent()
    {
        var parent = game.Add(new SceneObject().At(10, 0).Scaled(2).Rotated(90));
        var copy = new SceneObject();
        var wokeAt = Vector2.Zero;

        // The spawn position is in world space: (0, 4) from the parent, which at scale 2 and 90
        // degrees is (2, 0) locally. With the parent turned back to 0 that becomes 10 + 2 * 2 = 14
        // along x.
        new Template(() => copy.With(new CallSpy(_ => wokeAt = copy.Position))).Spawn(new Vector2(10, 4), parent);
        parent.LocalRotation = 0;

        Assert.Equal(0, Vector2.Distance(new Vector2(10, 4), wokeAt), 3);
        Assert.Equal(0, Vector2.Distance(new Vector2(14, 0), copy.Position), 3);
    }

    CallSpy Spy(string name) => new CallSpy(call => calls.Add($"{name} {call}")).On(name);

    /// <summary>
    /// Emptying the list is needed, as the next assertion compares it whole.
    /// </summary>
    void AssertCalls(params string[] expected)
    {
        Assert.Equal(expected, calls);
        calls.Clear();
    }
}
