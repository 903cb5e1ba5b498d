namespace Tallowmere.Ravelstone.Battle;

/// <summary>The banner that opens a battle.</summary>
public sealed class LevelEntryView : BannerView
{
    internal float fadeOutDuration;
    internal Group panelCanvasGroup = null!;
    internal Label titleText = null!;

    /// <summary>Every level opens with the same words.</summary>
    public void Bind(string levelTitle) => titleText.Text = "Battle Start";

    protected override Tween Play()
    {
        Sounds.Play("StartAnim");
        Sounds.PlayMusic("PlacementMusic");
        return panelCanvasGroup.FadeTo(0, fadeOutDuration).Eased(Ease.OutExpo).Delayed(ShownDuration - fadeOutDuration);
    }
}
