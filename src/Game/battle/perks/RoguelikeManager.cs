namespace Tallowmere.Ravelstone.Battle;

/// <summary>Owns the perk deck: it draws a choice whenever the view is shown, and applies the perk that is picked.</summary>
public sealed class RoguelikeManager : Component
{
    internal RogueLikeConfigSO config = null!;
    internal StrategyConsistentData consistentData = null!;

    public RogueLikeView View { get; internal set; } = null!;

    /// <summary>Made before the first frame, when the battle has published its objects.</summary>
    public RogueLikeDeck? Deck { get; private set; }

    public List<Sprite> SelectedSkillIcons => [.. Deck?.SelectedList.Select(data => data.Icon) ?? []];

    public void ShowRoguelikeOptions()
    {
        if (Deck?.GetOptions(config.RandomOptionCount) is [_, ..] options)
            View.ShowOptions(options);
        else
            View.EndWithoutChoice();
    }

    public void ProgressSelectedOption(RogueLikeData option)
    {
        View.SetActive(false);
        Deck?.ExecuteSelectedOption(option);
    }

    protected override void OnStart()
    {
        View.Init();
        View.OptionSelected += ProgressSelectedOption;
        View.RoguelikeEnabled += ShowRoguelikeOptions;
        Deck = new RogueLikeDeck(config, consistentData);
    }

    protected override void OnDestroy()
    {
        View.OptionSelected -= ProgressSelectedOption;
        View.RoguelikeEnabled -= ShowRoguelikeOptions;
    }
}
