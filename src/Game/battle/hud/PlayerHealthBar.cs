namespace Tallowmere.Ravelstone.Battle;

/// <summary>A bar that drops at once and refills at the pace of its animation.</summary>
public sealed class PlayerHealthBar : Component
{
    const string FillingBool = "Trigger";

    internal Slider _slider = null!;
    internal Animator _animator = null!;

    Routine? filling;

    /// <summary>Runs from 0 to 1 in the filling clip.</summary>
    float AnimatedMultiplier => _animator.GetValue("animatedMultiplier");

    public void UpdateFillAmount(float fillAmount, bool animated)
    {
        filling?.Stop();
        _animator.SetBool(FillingBool, false);
        if (animated)
            filling = StartRoutine(Fill(_slider.Value, fillAmount));
        else
            _slider.Value = fillAmount;
    }

    IEnumerator<Wait> Fill(float from, float to)
    {
        _animator.SetBool(FillingBool, true);
        yield return Wait.Frame;
        while (AnimatedMultiplier < 1)
        {
            _slider.Value = float.Lerp(from, to, AnimatedMultiplier);
            yield return Wait.Frame;
        }

        _slider.Value = to;
        _animator.SetBool(FillingBool, false);
    }
}
