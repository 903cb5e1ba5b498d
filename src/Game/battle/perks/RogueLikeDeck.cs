namespace Tallowmere.Ravelstone.Battle;

/// <summary>The perks that a battle can still offer, and those that were chosen.</summary>
public sealed class RogueLikeDeck
{
    readonly List<RogueLikeData> rogueLikeList = [];
    readonly List<RogueLikeData> selectedList = [];
    readonly StrategyConsistentData consistentData;

    public RogueLikeDeck(RogueLikeConfigSO config, StrategyConsistentData consistentData)
    {
        this.consistentData = consistentData;
        config.RogueLikeOptionList.ForEach(CreateAndAddRogueLikeData);
    }

    /// <summary>In order of choice; a perk chosen twice is listed twice.</summary>
    public IReadOnlyList<RogueLikeData> SelectedList => selectedList;

    public void CreateAndAddRogueLikeData(RogueLikeDataSO asset)
    {
        var data = new RogueLikeData(asset, asset.Init(consistentData));
        if (data.DataBehavior.CheckInitialRequirements())
            rogueLikeList.Add(data);
    }

    /// <summary>That many different perks, drawn by weight, or none at all when too few may be offered.</summary>
    public List<RogueLikeData> GetOptions(int optionCounter)
    {
        var candidates = rogueLikeList.Where(data => data.DataBehavior.CheckRequirements()).OrderBy(data => data.Weight).ToList();
        List<RogueLikeData> options = [];
        if (candidates.Count < optionCounter)
            return options;

        while (options.Count < optionCounter)
        {
            var roll = Run.Random.Range(0, candidates.Sum(data => data.Weight) + 1);
            var pick = candidates.Find(data => (roll -= data.Weight) <= 0) ?? candidates[^1];
            candidates.Remove(pick);
            options.Add(pick);
        }

        return options;
    }

    public void ExecuteSelectedOption(RogueLikeData data)
    {
        data.DataBehavior.Execute();
        selectedList.Add(data);
        LevelUp(data);
    }

    public void LevelUp(RogueLikeData data)
    {
        if (data.NextLevel is { } next)
            CreateAndAddRogueLikeData(next);
        if (data.NextLevel is not null || data.RemoveMaxLevel)
            rogueLikeList.Remove(data);
    }
}
