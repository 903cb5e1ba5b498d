/*
 * Checks how input reported between frames is handed out to the frames that follow. Tests report
 * moves, buttons, wheel turns and keys at once, then step the run and read the state frame by
 * frame. Button changes are spread over frames so that none is lost, while moves between them are
 * merged.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class InputTests : IDisposable
{
    readonly BareRun game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_whole_drag_within_one_frame_is_played_out_as_press_move_and_release()
    {
        // The move to 10 joins the press, 20 and 30 merge into one frame of dragging before the
        // release, and 40 waits for the frame after it.
        Run.Pointer.ReportMove(new Vector2(10, 0));
        Run.Pointer.ReportButton(true);
        Run.Pointer.ReportMove(new Vector2(20, 0));
        Run.Pointer.ReportMove(new Vector2(30, 0));
        Run.Pointer.ReportButton(false);
        Run.Pointer.ReportMove(new Vector2(40, 0));

        Assert.Equal(["pressed at 10", "down at 30", "released at 30", "up at 40"], WatchPointer(4));
    }

    [Fact]
    public void A_quick_double_click_counts_twice_and_a_release_without_a_press_not_at_all()
    {
        // The first and last reports repeat a button that is already up, so they must yield no
        // release.
        foreach (var isDown in new[] { false, true, false, true, false, false })
            Run.Pointer.ReportButton(isDown);

        Assert.Equal(["pressed at 0", "released at 0", "pressed at 0", "released at 0", "up at 0"], WatchPointer(5));
    }

    [Fact]
    public void Wheel_turns_and_key_presses_last_one_frame_even_when_the_key_repeats()
    {
        // Turns within one frame add up: 1 + 2 = 3.
        Run.Pointer.ReportWheel(1);
        Run.Pointer.ReportWheel(2);
        Run.Keyboard.Report(Key.A, isDown: true);
        game.Frames();
        Assert.Equal((3, true), (Run.Pointer.Wheel, Run.Keyboard.WasPressed(Key.A)));

        // A second report without a release between is a key repeat, so the key stays down but is
        // not pressed again.
        Run.Keyboard.Report(Key.A, isDown: true);
        game.Frames();
        Assert.Equal((0, false), (Run.Pointer.Wheel, Run.Keyboard.WasPressed(Key.A)));
        Assert.True(Run.Keyboard.IsDown(Key.A));
    }

    /// <summary>
    /// Steps one frame for each entry. Press and release are asked about before the plain held
    /// state, so the frame of a change is named after the change.
    /// </summary>
    List<string> WatchPointer(int frames)
    {
        List<string> seen = [];
        var pointer = Run.Pointer;
        while (seen.Count < frames)
        {
            game.Frames();
            var state = pointer.WasPressed ? "pressed" : pointer.WasReleased ? "released" : pointer.IsDown ? "down" : "up";
            seen.Add($"{state} at {pointer.Position.X}");
        }

        return seen;
    }
}
