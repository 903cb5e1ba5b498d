/*
 * Shows all the rewards as small cards, waits for a tap, drops them into the vault and closes the
 * view. LayItems is the routine, started when Reveal ends or by Skip. It uses FitToGrid to limit
 * the cards and Places to learn where they go.
 */
namespace Tallowmere.Ravelstone.Main.UI;

// The end of an opening: all the rewards side by side, and their fall into the vault.
public sealed partial class ChestOpeningView
{
    const float ClosingPause = 0.2f;

    internal int maxItemCountInGrid;

    /// <summary>Takes the last place when there are more rewards than places.</summary>
    internal SceneObject incompleteGridndicatorItem = null!;
    internal SceneObject ribbon = null!;
    internal GridLayout grid = null!;
    internal SceneObject vault = null!;

    /// <summary>All the rewards have come to rest in the grid.</summary>
    public Signal GridLaid { get; } = new();

    IEnumerator<Wait> LayItems()
    {
        ShowBackdrop(gridBackdrop);
        ItemContainer.DestroyChildren();
        skipButton.SetActive(false);
        itemCounter.SetActive(false);
        tapToContinue.SetActive(true);
        // Skip can stop Tap while the button is still on, so it is turned off here.
        backgroundButton.Interactable = false;

        var items = FitToGrid(CreateItems(isBig: false));
        foreach (var (item, place) in items.Zip(Places(items.Count)))
            MoveIn(item, place with { X = secondDestination.Position.X }, place);
        FadeIn(ribbon);
        yield return Wait.Seconds(duration);
        GridLaid.Raise();
        yield return Wait.For(Tap("ButtonClick"));

        Log.Info($"vault anim item count: {items.Count}");
        items.ForEach(item => MoveOut(item, item.Position with { Y = vault.Position.Y }));
        FadeOut(ribbon);
        yield return Wait.Seconds(duration + ClosingPause);
        // Hiding comes before the callback, because a listener may claim another chest inside it,
        // and hiding afterwards would close that new opening.
        SceneObject.IsActive = false;
        callback();
    }

    List<SceneObject> FitToGrid(List<SceneObject> items)
    {
        if (items.Count <= maxItemCountInGrid)
            return items;

        // With 8 places and 10 rewards, the first 7 stay, the last 3 are hidden and the indicator
        // takes the eighth place.
        items[(maxItemCountInGrid - 1)..].ForEach(item => item.IsActive = false);
        Log.Error($"count: {maxItemCountInGrid}");
        return [.. items[..(maxItemCountInGrid - 1)], incompleteGridndicatorItem];
    }

    Vector2[] Places(int count)
    {
        for (var i = 0; i < count; i++)
            grid.With(new UiRect("Place"));
        grid.Rebuild();
        Vector2[] places = [.. grid.SceneObject.Children.Select(place => place.Position)];
        grid.SceneObject.DestroyChildren();
        return places;
    }
}
