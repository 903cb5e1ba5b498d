namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Follows the main screen's tutorial as a new player would, tapping only what is highlighted.</summary>
public sealed class Pupil(Play game)
{
    const float LongestPause = 30;

    /// <summary>Raised once a step has come to rest, before it is answered.</summary>
    public event Action<StepRunner>? StepShown;

    /// <summary>The part that holds the screen.</summary>
    public StepRunner? Guide => game.FindAll<StepRunner>().SingleOrDefault(runner => runner.IsGuiding);

    /// <summary>Answers steps until the tutorial lets go, and gives the index of each that was shown.</summary>
    public List<int> Follow()
    {
        List<int> shown = [];
        while (AwaitStep() is { } guide)
        {
            if (shown.Count(index => index == guide.CurrentIndex) > 20)
                throw new InvalidOperationException($"Step {guide.CurrentIndex} keeps coming back.");
            shown.Add(guide.CurrentIndex);
            Answer(guide);
        }

        return shown;
    }

    /// <summary>Taps through any chest until a step is shown; null when no tutorial holds the screen.</summary>
    public StepRunner? AwaitStep()
    {
        var runners = game.FindAll<StepRunner>();
        var opening = game.Run.Scenes.Find<ChestOpeningView>(includeInactive: true);
        game.Until(() =>
        {
            if (opening is { IsRunning: true })
                game.TapThroughChest();
            return !runners.Any(runner => runner.IsGuiding) || (runners.Any(runner => runner.IsShowing) && Highlight.Current!.IsFullyShown);
        }, LongestPause, "the next step");
        return Guide;
    }

    public void Answer(StepRunner guide)
    {
        game.Seconds(0.15f);
        StepShown?.Invoke(guide);
        var highlight = Highlight.Current!;
        game.TapAt(guide.AskedControl is { } control ? game.PointOf(control) : highlight.Opening.Center);
        game.Until(() => !highlight.IsRunning || highlight.IsFadingOut, timeout: 1, $"step {guide.CurrentIndex} to take its tap");
    }
}
