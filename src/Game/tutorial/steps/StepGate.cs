namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>From a tutorial's first step to its last, keeps the screen dimmed and the pointer from all but the control asked for.</summary>
public sealed class StepGate(StepRunner runner) : Graphic
{
    const float FadePerSecond = 3;

    /// <summary>The share of the dimming that stays after an action, whose result the player wants to see.</summary>
    const float ShareAfterAction = 0.6f;

    float alphaBetweenSteps;

    public override bool LetsThrough(Vector2 screenPoint) =>
        !runner.IsGuiding || (runner.AskedControl is { } control && Canvas.ScreenBounds(control).Contains(screenPoint));

    protected override void OnCreate() => (CatchesPointer, Color) = (true, Color.Clear);

    protected override void OnUpdate()
    {
        if (runner.IsShowing && Highlight.Current is { } shown)
        {
            Color = shown.Options.Color.WithAlpha(MathF.Max(Alpha, shown.Dimming));
            alphaBetweenSteps = Alpha * (runner.AskedControl is null ? 1 : ShareAfterAction);
            return;
        }

        var goal = runner.IsGuiding && !runner.IsPayingOut ? alphaBetweenSteps : 0;
        var step = FadePerSecond * Run.Clock.RealDelta;
        Alpha += Math.Clamp(goal - Alpha, -step, step);
    }

    // Makes up what a fading highlight lacks, so that the two together stay as dark as this alone.
    protected override void Draw(Painter painter)
    {
        var dimming = Highlight.Current?.Dimming ?? 0;
        if (Alpha > dimming)
            painter.Fill(UiRect.Rect, Color.WithAlpha((Alpha - dimming) / (1 - dimming)));
    }
}
