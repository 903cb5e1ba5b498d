/*
 * Checks how a highlight closes, by dismissal or by a successor, through hit tests, a count of
 * action runs and the static state of Highlight.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class HighlightTests
{
    static readonly Rect Element = new(400, 800, 200, 200);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_dismissed_highlight_fades_in_real_time_and_runs_its_action_only_if_asked(bool runsAction, int expectedRuns)
    {
        using var run = new BareRun();
        var (runs, asset) = (0, new HighlightOptions { Padding = 20 });
        Highlight.DefaultOptions = asset;
        Highlight.DefaultOptions.DismissAction = () => runs++;
        Run.Clock.Scale = 0;

        var highlight = Highlight.Show(Element);
        run.Frames(20);
        // Padding of 20 moves the hole's left edge from 400 to 380, so 390 falls in the hole and
        // 370 on the left panel.
        Assert.Null(Run.Ui.HitTest(new Vector2(390, 900)));
        Assert.Same(highlight.LeftPanel, Run.Ui.HitTest(new Vector2(370, 900)));

        highlight.Dismiss(runsAction);
        run.Frames(20);
        // The action is cleared from the shared options in both cases, even when it was not run.
        Assert.Equal((true, expectedRuns, null), (highlight.IsDestroyed, runs, asset.DismissAction));
    }

    [Fact]
    public void A_new_highlight_closes_the_earlier_one_at_once()
    {
        using var run = new BareRun();
        var runs = 0;
        Highlight.DefaultOptions = new HighlightOptions { DismissAction = () => runs++ };
        var earlier = Highlight.Show(Element);

        var later = Highlight.Show(Element);

        // No frame has been stepped since the second Show, so the closing cannot have waited for a
        // fade.
        Assert.Equal((false, 1, later), (earlier.IsRunning, runs, Highlight.Current));
    }
}
