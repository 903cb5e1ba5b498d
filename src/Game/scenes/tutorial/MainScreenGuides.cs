using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>Both parts of the main screen's tutorial, with their handles on the screen.</summary>
static class MainScreenGuides
{
    /// <summary>Above every page and popup, but below a chest's opening, which must always take its taps.</summary>
    const int GateOrder = Order.Popups + 100;

    /// <summary>A handle is the first object of its name on the screen.</summary>
    static readonly string[] HandleIds =
    [
        "LevelInfo", "Overlay", "Foo", "ScrollView", "MainView", "RosterView", "RosterGrid",
        "CharacterDetailView", "CharacterSelectionView", "CommanderSelectionView",
    ];

    public static ISceneNode Build(ISceneNode screen)
    {
        var objects = screen.Tree(includeInactive: true);
        List<NFTUEDependency> handles = [.. HandleIds.Select(id => new NFTUEDependency(id, objects.First(item => item.Name == id)))];
        var partOne = new NFTUEManager
        {
            Dependencies = handles,
            LevelRepo = Content.Single<LevelRepoSO>(),
            characterRepo = Content.Single<CharacterRepo>(),
            StepInfo = Content.Single<NFTUEPart1>().StepInfos,
            RetryInfo = Content.Single<NFTUEPart1>().Retry,
        };
        var partTwo = new FTUEManagerBase { Dependencies = handles, NFTUEPart = Content.Single<NFTUEPart2>(), earlierPart = partOne };
        return Canvas.Screen("Tutorial", GateOrder).With(
            Ui.Page("PartOne", partOne, new StepGate(partOne)),
            Ui.Page("PartTwo", partTwo, new StepGate(partTwo)));
    }
}
