namespace Tallowmere.Engine;

/// <summary>A scene object as a part of a clip. It remembers what the clip overwrites, to put it back.</summary>
/// <param name="fades">Some clip fades it: its group is made at once, so that the first fade allocates nothing.</param>
sealed class AnimatedObject(SceneObject target, bool fades = false)
{
    Group? fader = fades ? target.Add(new Group()) : null;
    float unitsPerPixel = 1;
    Color? restColor;
    bool? restActive;
    float? restFill;

    public SceneObject Target => target;

    /// <summary>Puts back what the last clip overwrote, ready for the next.</summary>
    public void Restore()
    {
        if (restColor is { } color && target.Get<Graphic>() is { } graphic)
            graphic.Color = color.WithAlpha(graphic.Alpha);
        if (restFill is { } fill && target.Get<Image>() is { } image)
            image.Fill = fill;

        var active = restActive;
        (restColor, restFill, restActive) = (null, null, null);
        target.IsActive = active ?? target.IsActive;
        unitsPerPixel = target.Get<Canvas>() is { IsOnScreen: true } ? 1 : Canvas.PixelSizeFor(target.Parent);
    }

    public void ShowPose(in PartState state)
    {
        var pose = state.Pose;
        target.ClipPose = pose with { Position = pose.Position * unitsPerPixel };

        // A group of its own leaves the alpha of the object's graphics and groups to whoever else sets it.
        var alpha = state.Get(Channel.Alpha);
        if (alpha != 1)
            fader ??= target.Add(new Group());
        fader?.Alpha = alpha;
    }

    public void Overwrite(Channel channel, in PartState state)
    {
        switch (channel)
        {
            case Channel.Red when target.Get<Graphic>() is { } graphic:
                restColor ??= graphic.Color;
                graphic.Color = state.Color.WithAlpha(graphic.Alpha);
                break;
            case Channel.Fill when target.Get<Image>() is { } image:
                restFill ??= image.Fill;
                image.Fill = state.Get(Channel.Fill);
                break;
            case Channel.Active:
                restActive ??= target.IsActive;
                target.IsActive = state.IsActive;
                break;
        }
    }
}
