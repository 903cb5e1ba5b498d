namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>While a tutorial holds the screen, and between its steps too, keeps the pointer from all but the control asked for.</summary>
public sealed class StepGate(StepRunner runner) : Graphic
{
    public override bool LetsThrough(Vector2 screenPoint) =>
        !runner.IsGuiding || (runner.AskedControl is { } control && Canvas.ScreenBounds(control).Contains(screenPoint));

    protected override void OnCreate() => CatchesPointer = true;

    protected override void Draw(Painter painter)
    {
    }
}
