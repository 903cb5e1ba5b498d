namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Covers the fight button while energy alone is missing, and counts down to the next unit of it.</summary>
public sealed class EnergyShortageView : ViewBase
{
    internal Label countdownText = null!;

    int shownSeconds = -1;

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate() => Refresh();

    void Refresh()
    {
        var seconds = (int)Math.Ceiling(EnergyManager.Instance!.EnergyController.TimeToNextGain.TotalSeconds);
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        countdownText.Text = $"More in {seconds / 60}:{seconds % 60:00}";
    }
}
