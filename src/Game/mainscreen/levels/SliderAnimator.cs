namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>One movement of a slider. The update callback gets the elapsed share of its time.</summary>
public readonly record struct SliderAnimation(
    float FromValue, float ToValue, float Duration, Ease Ease, Action? OnStart, Action<float>? OnUpdate, Action? OnComplete);

/// <summary>Plays one series of movements at a time on a slider.</summary>
public sealed class SliderAnimator(Slider slider)
{
    Sequence? sequence;

    public void Play(float fromValue, float toValue, float duration, Ease ease) =>
        Play(new SliderAnimation(fromValue, toValue, duration, ease, null, null, null));

    public void Play(SliderAnimation data) => Play(null, [data]);

    /// <summary>The slider is set to the last step's start value; each step then moves on from wherever it finds the slider.</summary>
    public void Play(Action? onComplete, SliderAnimation[] steps)
    {
        var series = ResetSequence();
        foreach (var step in steps)
        {
            slider.Value = step.FromValue;
            var move = Tween.Value(slider, () => slider.Value, step.ToValue, step.Duration, value => slider.Value = value);
            series.Append(move.Eased(step.Ease).OnStart(step.OnStart).OnUpdate(() => step.OnUpdate?.Invoke(move.Progress))
                .OnComplete(step.OnComplete));
        }

        if (onComplete is not null)
            series.AppendCallback(onComplete);
    }

    public void Stop() => sequence?.Kill();

    public Sequence ResetSequence()
    {
        Stop();
        return sequence = new Sequence(slider);
    }
}
