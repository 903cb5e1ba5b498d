namespace Tallowmere.Ravelstone.Battle;

/// <summary>The perk choice. Showing it asks for a fresh draw.</summary>
public sealed class RogueLikeView : ViewBase
{
    const float DealInterval = 0.09f;

    internal Template<RoguelikeItemView> itemTemplate = null!;
    internal List<RoguelikeItemView> itemViewList = [];

    public event Action? RoguelikeEnabled;

    public event Action<RogueLikeData>? OptionSelected;

    /// <summary>After a choice, and when there was nothing to choose from.</summary>
    public event Action? RoguelikeEnd;

    /// <summary>While the chosen perk is still being celebrated, the next turn waits for it.</summary>
    public Func<bool> IsCelebrating { get; set; } = () => false;

    public void Init() => itemViewList.ForEach(item => item.OptionSelected += ProgressSelectedOption);

    public void ShowOptions(IReadOnlyList<RogueLikeData> optionList)
    {
        Sounds.Play("PerkOffer");
        foreach (var (index, option) in optionList.Index())
        {
            if (index >= itemViewList.Count)
                CreateOption();
            itemViewList[index].ShowOption(option);
            itemViewList[index].Deal(index * DealInterval);
        }
    }

    public void CreateOption()
    {
        var item = itemTemplate.Spawn(itemViewList[0].SceneObject.Parent);
        item.OptionSelected += ProgressSelectedOption;
        itemViewList.Add(item);
    }

    public void ProgressSelectedOption(RogueLikeData option)
    {
        OptionSelected?.Invoke(option);
        RoguelikeEnd?.Invoke();
    }

    public void EndWithoutChoice()
    {
        this.SetActive(false);
        RoguelikeEnd?.Invoke();
    }

    protected override void OnEnable() => RoguelikeEnabled?.Invoke();

    protected override void OnDestroy() => itemViewList.ForEach(item => item.OptionSelected -= ProgressSelectedOption);
}
