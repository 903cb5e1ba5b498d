/*
 * Colours the four landscape layers by mixing two styles, so the carousel can fade from one
 * level's look to the next while it scrolls.
 */
namespace Tallowmere.Ravelstone.MainScreen;

/// <summary>Tints the main page's landscape.</summary>
public sealed class LevelInfoEffectsView : Component
{
    internal Image GlowImage = null!;
    internal Image FrontLandImage = null!;
    internal Image MountainRimImage = null!;
    internal Image MountainImage = null!;

    /// <summary>
    /// Mixing a style with itself at share 0 gives its plain colours.
    /// </summary>
    public void Bind(ColorStyle style) => Blend(style, style, 0);

    public void Blend(ColorStyle from, ColorStyle to, float share)
    {
        GlowImage.Color = Color.Lerp(from.Glow, to.Glow, share);
        FrontLandImage.Color = Color.Lerp(from.FrontLand, to.FrontLand, share);
        MountainRimImage.Color = Color.Lerp(from.MountainRim, to.MountainRim, share);
        MountainImage.Color = Color.Lerp(from.Mountain, to.Mountain, share);
    }
}
