/*
 * Checks keyframed motion from the parsing of a line of keys up to clips, animators and skeletons
 * playing in a scene. A test builds its clips with Set, adds a player to a bare run, steps that
 * run by frames or seconds, and then compares the pose, the values or the events heard. Nothing
 * moves between steps, so the order of play, step and assertion is part of what is tested. The
 * allocation tests first run for a while and only then measure.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class ClipTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each has its own run,
    /// which Dispose ends.
    /// </summary>
    readonly BareRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("linear 0 10 0", 0.5f, 5)]
    [InlineData("linear 0 4 8@0.5 0", 0.25f, 4)]
    [InlineData("step 1 2@0.7 3", 0.6f, 1)]
    [InlineData("0 10@0.1 10 0", 0.5f, 10)]
    [InlineData("0 7@0.2", 1, 7)]
    public void Keys_are_spread_between_their_pins_and_never_overshoot(string keys, float time, float expected) =>
        Assert.Equal(expected, Keys.Parse(keys).Over(2).At(time), 0.001f);

    /// <summary>
    /// Refused are a text without keys, a key that is not a number, and pins that run backwards in
    /// time.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0 up")]
    [InlineData("1@0.5 2@0.2")]
    public void Malformed_keys_are_refused(string keys) => Assert.Throws<FormatException>(() => Keys.Parse(keys));

    [Fact]
    public void A_clip_adds_to_a_pose_that_others_go_on_setting()
    {
        // The expected bounds further down show that the card is 100 a side when nothing else is
        // set.
        var card = new UiRect("Card").At(100, 0);
        var lift = new PartMotion { Y = "30", Scale = "2" };
        // No part is called "Missing", and the clip must still play on the card.
        var clips = Set(("lift", new() { Length = 1, Parts = { ["Card"] = lift, ["Missing"] = lift } }));
        var player = run.Add(new ClipPlayer(clips, "lift").On(Canvas.Screen("Screen", 0).With(card)));

        // Set while the clip plays: Position must read back unchanged, while the bounds show the
        // clip's 30 up and double size on top of it.
        card.Position = new Vector2(500, 500);
        run.Frames();
        Assert.Equal(new Vector2(500, 500), card.Position);
        Assert.Equal(Rect.Around(new Vector2(500, 530), new Vector2(200)), card.WorldBounds);

        // No frame follows the stop, so the clip's share must leave the pose at once.
        player.Stop();
        Assert.Equal(Rect.Around(new Vector2(500, 500), new Vector2(100)), card.WorldBounds);
    }

    [Fact]
    public void What_a_clip_changed_returns_to_rest_when_another_starts()
    {
        var bar = new Image { Color = Color.Black, Fill = 0.25f }.On(new UiRect("Bar"));
        // After a second the 0.2 s clip is long over, and its last keys still hold: Active "1 0"
        // leaves the bar switched off.
        var warn = new PartMotion { Color = "#ff0000", Fill = "1", Active = "1 0", Alpha = "0.5" };
        var clips = Set(("warn", new() { Length = 0.2f, Parts = { ["Bar"] = warn } }), ("calm", new()));
        var player = run.Add(new ClipPlayer(clips, "warn").On("View").With(bar));

        run.Seconds(1);
        Assert.Equal((new Color(1, 0, 0), 1f, false, 0.5f), Look());

        // "calm" names no parts, so whatever the bar shows afterwards is its rest state, not
        // something that the new clip set.
        player.Play("calm");
        run.Seconds(0.2f);
        Assert.Equal((Color.Black, 0.25f, true, 1f), Look());

        (Color, float, bool, float) Look() => (bar.Color, bar.Fill, bar.SceneObject.IsActive, bar.Require<Group>().Alpha);
    }

    [Fact]
    public void Events_and_completions_come_once_a_pass_and_a_queued_loop_follows()
    {
        List<string> heard = [];
        // In one second "open" ends at 0.5 s and "idle" at 0.9 s, where it loops. The event at 0.5
        // lies exactly on the end of "open" and must still come, before the completion. The
        // callback is told before the Completed listeners, and the next "idle" end, at 1.3 s, is
        // out of reach.
        var track = run.Add(new ClipPlayer(Set(
            ("open", new() { Length = 0.5f, Events = { [0] = "creak", [0.5f] = "burst" } }),
            ("idle", new() { Length = 0.4f, Loop = true, Events = { [0] = "tick" } }))).On("Chest")).Track;
        track.EventRaised.Add(heard.Add);
        track.Completed.Add(heard.Add);

        track.Play("open", onComplete: () => heard.Add("callback"));
        track.Queue("idle");
        run.Seconds(1);

        Assert.Equal(["creak", "burst", "callback", "open", "tick", "idle", "tick"], heard);
    }

    [Fact]
    public void An_animator_follows_its_bools_and_a_trigger_set_while_hidden()
    {
        // The bool "Filling" is tied to the clip "fill", and "idle" is what plays when no bool
        // asks for another.
        var clips = Set(("idle", new() { Length = 1, Loop = true }), ("fill", new() { Length = 0.5f, Values = { ["share"] = "0 1" } }));
        (clips.Start, clips.Triggers["Filling"]) = ("idle", "fill");
        var animator = run.Add(new Animator(clips).On("Bar"));

        // Forty frames are about 0.67 s, longer than the 0.5 s clip. If setting the bool to the
        // value it has restarted the clip, the share would stay near 0 instead of reaching 1.
        for (var frame = 0; frame < 40; frame++)
        {
            animator.SetBool("Filling", true);
            run.Frames();
        }

        Assert.Equal(1, animator.GetValue("share"));
        // Clearing the bool takes effect without a frame, and the value that only "fill" sets
        // drops to 0 with it.
        animator.SetBool("Filling", false);
        Assert.Equal(("idle", 0f), (animator.State, animator.GetValue("share")));

        // A trigger set while the object is inactive must be kept and followed on return.
        animator.SetActive(false);
        animator.SetTrigger("fill");
        animator.SetActive(true);
        Assert.Equal("fill", animator.State);
    }

    [Fact]
    public void Bones_follow_their_parents_and_an_animator_adds_to_the_pose()
    {
        var clips = Set(("lean", new() { Parts = { ["body"] = new() { Rotation = "90" } } }));
        var skeleton = run.Add(new Skeleton(Art.Get("heroes/achilles"), clips).On("Hero"));
        var animator = new Animator(Set(("hop", new() { Parts = { [Clip.Self] = new() { Y = "50" } } }))).On(skeleton);
        var body = skeleton.PositionOf("body");
        // Taken before any clip plays, so it is the arm from body to weapon at rest.
        var reach = skeleton.PositionOf("weapon") - body;

        skeleton.Track.Play("lean");
        animator.SetTrigger("hop");

        // Turned by 90 degrees, the reach (x, y) becomes (-y, x). The hop's 50 adds 0.5 to the
        // height, and both are asked for without running a frame.
        Assert.Equal(0, Vector2.Distance(body + new Vector2(-reach.Y, reach.X + 0.5f), skeleton.PositionOf("weapon")), 0.001f);
    }

    [Fact]
    public void Motion_allocates_nothing_from_frame_to_frame()
    {
        var clips = Set(("sway", new() { Length = 0.2f, Loop = true, Parts = { [Clip.Self] = new() { X = "0 5 0", Alpha = "1 0 1" } } }));
        run.Add(new Skeleton(Art.Get("heroes/achilles"), clips).On("Hero")).Track.Play("sway");
        var mover = run.Add(new ClipPlayer(clips, "sway").On("Mover"));
        new Particles(new() { Sprites = [Art.Get("fx/dot")], Rate = 50 }) { DestroyWhenDone = true }.On(mover);
        new Sequence(mover).Append(mover.MoveXTo(1, 0.1f)).Append(mover.ScaleTo(2, 0.1f)).Forever();
        // Two seconds pass first so that one-time allocations, such as lists growing to their
        // working size, fall outside the measurement.
        run.Seconds(2);

        // Counts this thread alone, which is the one that steps the run.
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Seconds(2);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void Clips_played_again_and_again_from_each_others_ends_keep_their_events_and_allocate_nothing()
    {
        // Room for 100 entries keeps the list itself from growing, and so allocating, while the
        // clips are measured.
        List<string> heard = new(capacity: 100);
        var track = run.Add(new ClipPlayer(Set(
            ("open", new() { Length = 0.2f, Events = { [0.1f] = "creak" }, Parts = { [Clip.Self] = new() { Alpha = "0 1" } } }),
            ("shut", new() { Length = 0.2f, Events = { [0.1f] = "thud" } }))).On("Chest")).Track;
        track.EventRaised.Add(heard.Add);
        // Starts the next clip from inside the completion of the last, which is the case under
        // test: a track changed while it is telling of its end.
        track.Completed.Add(name =>
        {
            heard.Add(name);
            track.Play(name == "open" ? "shut" : "open");
        });
        track.Play("open");
        run.Seconds(0.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Seconds(2);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // 2.5 s hold about 12 passes of 0.2 s with two entries each, so roughly 25.
        Assert.InRange(heard.Count, 20, 30);
        // Two passes make four entries. A last group cut short by the end of the run is left out.
        Assert.All(heard.Chunk(4).Where(pass => pass.Length == 4), pass => Assert.Equal(["creak", "open", "thud", "shut"], pass));
    }

    /// <summary>
    /// Two clips of one name make ToDictionary throw.
    /// </summary>
    static ClipSet Set(params (string Name, Clip Clip)[] clips) => new() { Clips = clips.ToDictionary() };
}
