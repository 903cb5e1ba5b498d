namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>A finger that shows a drag over and over: it presses, carries an example across, and lets go.</summary>
public sealed class GestureDemo : Component
{
    const float TravelTime = 2;
    const float RestingScale = 0.58f;

    internal FTUEAnimHandler ftueAnimHandler = null!;

    /// <summary>Holds the example, under the fingertip.</summary>
    internal Group load = null!;

    Vector2 from;

    public Vector2 Destination { get; private set; }

    /// <summary>The points are screen pixels.</summary>
    public void Show(Vector2 start, Vector2 end, SceneObject example)
    {
        (from, Destination) = (start, end);
        load.With(example);
        ftueAnimHandler.AnimFinished += HandleAnim;
        Rewind();
    }

    void HandleAnim(int index)
    {
        if (index == FTUEAnimHandler.Pressed)
            Carry();
        else
            Rewind();
    }

    void Rewind()
    {
        Position = from;
        load.KillTweens();
        load.Scaled(RestingScale).Alpha = 0;
        ftueAnimHandler.PlayAnimStart();
    }

    void Carry()
    {
        load.FadeTo(0.8f, 0.2f).InRealTime();
        load.ScaleTo(1, 0.4f).InRealTime();
        this.MoveTo(Destination, TravelTime).Eased(Ease.InOutQuad).InRealTime().OnComplete(() =>
        {
            ftueAnimHandler.PlayAnimEnd();
            load.FadeTo(0, 0.3f).Delayed(0.3f).InRealTime();
        });
    }
}
