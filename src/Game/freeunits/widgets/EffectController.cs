namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>Shows one timed effect on a unit; the next one replaces it.</summary>
public sealed class EffectController : Component
{
    internal float defaultDuration = 2;

    SceneObject? currentEffectObject;

    public void Show(Template effect) => Show(effect, defaultDuration);

    public void Show(Template effect, float duration)
    {
        currentEffectObject.OrNull()?.Destroy();
        currentEffectObject = effect.Spawn(this);
        currentEffectObject.Destroy(duration);
    }
}
