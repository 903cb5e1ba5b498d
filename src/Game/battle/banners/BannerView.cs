namespace Tallowmere.Ravelstone.Battle;

/// <summary>A view that plays for a while each time that it is shown. One that is hidden early never finishes.</summary>
public abstract class BannerView : ViewBase
{
    internal float duration;

    Tween? showing;

    public event Action? OnFinished;

    protected abstract Tween Play();

    protected override void OnShow(bool value)
    {
        showing?.Kill();
        if (value)
            showing = Play().OnComplete(() => OnFinished?.Invoke());
    }
}
