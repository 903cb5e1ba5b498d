namespace Tallowmere.Ravelstone.MainScreen;

/// <summary>Slides the main screen's strip of pages to one of them, and switches the others off.</summary>
public sealed class AnimationController : Component
{
    public const string CommanderPage = "CommanderSelectionView";
    public const string MainPage = "MainView";
    public const string RosterPage = "RosterView";

    const float SlideSeconds = 0.5f;

    internal SceneObject holder = null!;
    internal ScrollView scrollRect = null!;
    internal SceneObject[] Slots = [];

    /// <summary>Part of the main page, but stays behind when that page slides away.</summary>
    internal SceneObject header = null!;

    /// <summary>The page last reached; empty until the first slide has ended.</summary>
    public string CurentView { get; private set; } = "";

    IEnumerable<SceneObject> Pages => holder.Children.Select(slot => slot.Children[0]);

    public IEnumerable<SceneObject> ActiveChilds() => holder.Children.Where(slot => slot.IsActiveInScene);

    public void Animate(Toggle toggle)
    {
        if (!toggle.IsOn)
            return;

        Animate(toggle.Name switch
        {
            "CommanderToggle" => CommanderPage,
            "MainToggle" => MainPage,
            "RosterToggle" => RosterPage,
            _ => throw new ArgumentException($"No page belongs to {toggle.Name}.", nameof(toggle)),
        });
    }

    public void Animate(string viewId)
    {
        var page = PageNamed(viewId);

        // During a slide every page is switched on, without having been shown.
        if (!page.IsActiveInScene || viewId != CurentView)
            page.Get<ViewBase>()?.Show(true);
        page.IsActive = true;
        if (viewId != MainPage)
            header.SetParent(this, keepWorldPose: false);

        // A tap on a page that is leaving would open its dialogs over the next one.
        foreach (var slot in Slots)
            slot.Require<Group>().CatchesPointer = slot == page.Parent;

        scrollRect.KillTweens();
        Tween.Value(scrollRect, () => scrollRect.NormalizedPosition, PositionOf(page), SlideSeconds, x => scrollRect.NormalizedPosition = x)
            .Eased(Ease.OutCubic)
            .OnStart(() => ShowOnly(_ => true))
            .OnComplete(() => Arrive(page));
    }

    protected override void OnCreate()
    {
        scrollRect.NormalizedPosition = PositionOf(PageNamed(MainPage));
        Animate(MainPage);
    }

    SceneObject PageNamed(string viewId) => Pages.First(page => page.Name == viewId);

    float PositionOf(SceneObject page) => Math.Max(0, Array.IndexOf(Slots, page.Parent)) / (Slots.Length - 1f);

    void ShowOnly(Func<SceneObject, bool> isShown)
    {
        foreach (var page in Pages)
            page.IsActive = isShown(page);
    }

    void Arrive(SceneObject page)
    {
        ShowOnly(other => other == page);
        if (page.Name == MainPage)
            header.SetParent(page, keepWorldPose: false);
        CurentView = page.Name;
    }
}
