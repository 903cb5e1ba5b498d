namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>A hero's level, and the shards gathered towards the next.</summary>
public sealed class CharacterProgressView : Component
{
    internal const string MaxText = "MAX";

    internal Label? LevelText;
    internal SceneObject? LockedIndicator;
    internal Image? Background;
    internal SceneObject? ProgressPanel;
    internal Label ProgressText = null!;
    internal Slider ProgresSlider = null!;
    internal CharacterFrameStyleSO Style = null!;

    public void Bind(CharacterStatus status)
    {
        LevelText?.Text = $"Seviye {status.Level}";
        ProgressPanel?.SetActive(status.IsUnlocked);
        LockedIndicator?.SetActive(!status.IsUnlocked);
        Background?.Sprite = Style.Entity.GetLevelInfoBackground(status.IsUnlocked);
    }

    public void SetProgress(Currency currency, UpgradeCost upgradeCost) =>
        ShowProgress(FormattableString.Invariant($"{currency.Value}/{upgradeCost.CardCost}"), currency.Value / upgradeCost.CardCost);

    /// <summary>Towards the hero's next step, which is the unlock for a locked one and nothing at the top level.</summary>
    public void SetProgress(HeroStanding hero)
    {
        if (hero.IsMaxLevel)
            ShowProgress(MaxText, 1);
        else
            SetProgress(hero.Shards, hero.Status.IsUnlocked ? hero.UpgradeCost : hero.UnlockCost);
    }

    void ShowProgress(string text, float share) => (ProgressText.Text, ProgresSlider.Value) = (text, share);
}

/// <summary>A card's badges: new, in the team, ready to upgrade.</summary>
public sealed class CharacterStatusView : Component
{
    internal SceneObject? NewIndicator;
    internal List<SceneObject> UpgradeIndicators = [];
    internal SceneObject? SelectedIndicator;

    public string Id { get; private set; } = "";

    public void Bind(CharacterStatus status)
    {
        Id = status.Id;
        NewIndicator?.SetActive(status.IsNew);
        SelectedIndicator?.SetActive(status.IsSelected);
    }

    public void SetUpdatable(bool value) => UpgradeIndicators.ForEach(indicator => indicator.IsActive = value);
}
