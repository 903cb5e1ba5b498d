/*
 * Checks which presses count as clicks or selections, by feeding pointer reports to a bare run.
 * Button makes buttons that write their names to a shared list when clicked, and Stroke plays a
 * press, a move and a release, so each test compares that list with the strokes it made.
 */
using Tallowmere.Ravelstone.Scenes;

namespace Tallowmere.Ravelstone.Tests;

public sealed class PointerRouterTests : IDisposable
{
    readonly BareRun run = new();
    readonly List<string> clicks = [];

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_click_reaches_only_the_frontmost_usable_button_and_only_if_it_ends_there()
    {
        var front = Button("Front");
        run.Add(Canvas.Screen("Front", 2).With(front));
        run.Add(Canvas.Screen("Back", 1).With(Button("Back")));

        Stroke(front.Position, front.Position);
        // Released 400 units away from the press, so it is no click.
        Stroke(front.Position, front.Position + new Vector2(400, 0));
        front.Interactable = false;
        Stroke(front.Position, front.Position);
        front.SetActive(false);
        Stroke(front.Position, front.Position);

        // Back appears once, from the last stroke: a button that is not interactable still covers
        // the one behind it, while an inactive one does not.
        Assert.Equal(["Front", "Back"], clicks);
    }

    [Fact]
    public void Dragging_a_list_by_a_button_scrolls_it_without_a_click_and_masked_buttons_cannot_be_pressed()
    {
        var buttons = Enumerable.Range(0, 10).Select(i => Button($"Item{i}")).ToList();
        var list = Ui.Scroll("List", Orientation.Vertical, Ui.Column(buttons));
        run.Add(Canvas.Screen("Screen", 0).With(Ui.Box("Frame", list).Sized(400, 400)));
        run.Frames();

        // Item4 still lies outside the 400-unit frame, so this press must do nothing.
        Stroke(buttons[4].Position, buttons[4].Position);
        // The drag goes far beyond the length of the list, so the scroll stops at its end,
        // position 1, and brings Item9 into the frame.
        Stroke(buttons[1].Position, buttons[1].Position + new Vector2(0, 5000));
        Stroke(buttons[9].Position, buttons[9].Position);

        Assert.Equal(1, list.NormalizedPosition);
        Assert.Equal(["Item9"], clicks);
    }

    [Fact]
    public void A_group_keeps_exactly_one_toggle_on_and_a_press_elsewhere_clears_the_selection()
    {
        var group = new ToggleGroup();
        Toggle[] toggles = [Ui.Pressable(new Toggle { Group = group }, "A"), Ui.Pressable(new Toggle { Group = group }, "B")];
        run.Add(Canvas.Screen("Screen", 0).With(Ui.Row(toggles).With(group)));

        // The second press on B must leave it on, as the group does not let its last toggle go
        // off.
        foreach (var toggle in new[] { toggles[0], toggles[1], toggles[1] })
            Stroke(toggle.Position, toggle.Position);
        Assert.Equal([false, true], toggles.Select(toggle => toggle.IsOn));
        Assert.Same(toggles[1], Run.Ui.Selected);

        Stroke(Vector2.One, Vector2.One);
        Assert.Null(Run.Ui.Selected);
    }

    [Fact]
    public void Neither_a_press_on_the_bars_beside_the_screen_nor_one_cut_short_by_a_loss_of_focus_is_a_click()
    {
        Button shown = Button("Shown"), parked = Button("Parked").At(-900, 0);
        run.Add(Canvas.Screen("Screen", 0).With(shown, parked));
        Stroke(parked.Position, parked.Position);

        Run.Pointer.ReportMove(shown.Position);
        Run.Pointer.ReportButton(true);
        run.Frames();
        // Focus is lost between press and release, so the release that follows must not complete a
        // click.
        run.Run.SetFocus(false);
        Run.Pointer.ReportButton(false);
        run.Frames();
        Assert.Empty(clicks);

        // An ordinary stroke still clicks, which shows that the interrupted press left nothing
        // behind.
        Stroke(shown.Position, shown.Position);
        Assert.Equal(["Shown"], clicks);
    }

    Button Button(string name) => Ui.Button(name, Theme.Green).OnClick(() => clicks.Add(name));

    void Stroke(Vector2 from, Vector2 to)
    {
        // All four reports are made before a frame is stepped, so the press and the release must
        // both count within one frame.
        Run.Pointer.ReportMove(from);
        Run.Pointer.ReportButton(true);
        Run.Pointer.ReportMove(to);
        Run.Pointer.ReportButton(false);
        run.Frames(4);
    }
}
