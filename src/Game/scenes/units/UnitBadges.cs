/*
 * Builds a health bar that the caller places, and damage numbers that attach themselves to the
 * unit passed in. HealthBar puts a second picture behind the fill and ties both to one HPBarView.
 * WithDamageNumbers returns the same unit, so calls can be chained and a caller can fetch the
 * billboard from it to retune it.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The widgets that enemies and obstacles share.</summary>
static class UnitBadges
{
    const int SmallestNumber = 50;
    const int LargestNumber = 80;

    public static Slider HealthBar(float width, float height)
    {
        var bar = Ui.Bar(width, height).Named("HealthBar");
        var loss = Ui.Picture("ui/bar-fill").Named("Loss").Stretched();
        var view = new HPBarView { slider = bar, hpColor = bar.Fill, lossSlider = new Slider(loss).On(loss) };
        bar.Fill.SceneObject.Parent!.With(loss);
        // As the first sibling, the loss picture is drawn beneath the fill and shows only where
        // the fill has drawn back.
        loss.SceneObject.SiblingIndex = 0;
        foreach (var image in bar.GetAllInChildren<Image>())
            image.PixelsPerUnitMultiplier = 2;
        return bar.With(view);
    }

    /// <param name="growth">How fast the number grows with the share of the unit's health that it stands for.</param>
    public static T WithDamageNumbers<T>(this T unit, float height, float growth)
        where T : Component
    {
        var billboard = new DamageBillboardController
        {
            damageText = Ui.Text("", SmallestNumber).Named("DamageNumber").Hidden(),
            labelTemplate = new(() => Ui.Text("", Theme.SmallText).Named("DamageLabel").At(0, -52).With(Flourish.PopIn())),
            minSize = SmallestNumber,
            maxSize = LargestNumber,
            sizeMultiplierByActor = growth,
            tints = { [ColorDefinitionConfig.StrongLabel] = Theme.GoldText, [ColorDefinitionConfig.WeakLabel] = Theme.SoftText },
        };
        // The canvas is kept on the billboard and also attached to the unit below.
        billboard.damageCanvas = Canvas.World("DamageNumbers", Order.Numbers).At(0, height).With(billboard.damageText).SceneObject;
        return unit.With(billboard, billboard.damageCanvas);
    }
}
