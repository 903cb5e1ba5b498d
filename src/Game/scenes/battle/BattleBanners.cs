/*
 * Builds three banners that share one frame. Each method creates its view, lets Banner hand back
 * the group that the view keeps, and fills the view's fields while the content is being listed.
 * They all start hidden. Level entry and wave clear also carry note rows under the band; the turn
 * banner has none.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The banners between the phases of a battle. They are short: the player sees one every turn.</summary>
static class BattleBanners
{
    const float NoteWidth = 1000;
    const float NoteHeight = 112;
    /// <summary>
    /// The step from one row to the next, not the gap: 124 less the height of 112 leaves 12 between
    /// rows, and the third row lies at -248.
    /// </summary>
    const float NoteSpacing = 124;

    public static LevelEntryView LevelEntry()
    {
        var view = new LevelEntryView { duration = 1.4f, fadeOutDuration = 0.25f };
        // Banner creates the group and returns it through the out argument, so the view's field
        // refers to the group that is part of the banner.
        return view.On(Banner("LevelEntry", out view.panelCanvasGroup,
            Band(330, Theme.Red.Color),
            Ui.Rays(620, Theme.Glow.WithAlpha(0.4f)).At(0, 150),
            Ui.Icon("icons/swords", 270).Named("Emblem").At(0, 150),
            view.titleText = Ui.Text("", Theme.HugeText + 10).Named("Title").Tinted(Theme.GoldText).At(0, -60),
            Notes(view)));
    }

    public static PrePrepareView YourTurn()
    {
        // Kept much shorter than the other two, at 0.7 against 1.4 and 1.6, since it comes back
        // every turn.
        var view = new PrePrepareView { duration = 0.7f, fadeDuration = 0.1f, soundKey = "PlayerTurn" };
        return view.On(Banner("YourTurn", out view.canvasGroup,
            Band(170, Theme.Blue.Color),
            Ui.Text("Your Turn", 96).Named("Title")));
    }

    public static WaveClearView WaveClear()
    {
        var view = new WaveClearView { duration = 1.6f, fadeDuration = 0.12f, soundKey = "WaveClear" };
        // This is a glow, not the coin picture. It starts fully transparent at the same spot as
        // the gold icon and is listed after it, so it lies over the icon once its alpha is raised.
        view.goldIcon = Ui.Glow(260, Color.White.WithAlpha(0)).At(-90, 0);
        return view.On(Banner("WaveClear", out view.canvasGroup,
            Band(340, Theme.Yellow.Color),
            new Particles(Content.Get<ParticleStyle>("wave-coins")).On(Ui.Box("Coins")).At(0, -76),
            Ui.Text("Wave Cleared!", Theme.HugeText).Named("Title").At(0, 66),
            view.rewardGroup = Ui.Box("Reward",
                Ui.Icon("icons/gold", 120).At(-90, 0),
                view.goldIcon,
                view.rewardText = Ui.Text("0", 92, 300).Tinted(Theme.GoldText).Aligned(Anchor.Left).At(136, 2)).At(0, -76),
            Notes(view)));
    }

    /// <summary>Under the band: a line for each thing that the coming wave brings for the first time.</summary>
    static UiRect Notes(BannerView view) =>
        Ui.Box("Notes", Enumerable.Range(0, FirstSight.MostLines).Select(index => Note(view).At(0, -index * NoteSpacing)))
            .Sized(NoteWidth, NoteHeight).At(0, -180 - (NoteHeight / 2));

    /// <summary>
    /// Makes one empty row and registers it with the view. Notes builds the rows lazily, so this
    /// runs as the box goes through them, and noteRows ends up ordered from top to bottom. Going
    /// through that sequence twice would register rows twice.
    /// </summary>
    static UiRect Note(BannerView view)
    {
        // The text is 830 wide, 170 less than the row, and is moved 50 to the right below, which
        // leaves the left end to the icon.
        var (icon, text) = (Ui.Icon(88).At(Anchor.Left, 72, 0), Ui.Text("", 38).Aligned(Anchor.Left).Sized(NoteWidth - 170, NoteHeight));
        text.Fit = TextFit.Wrap;
        view.noteRows.Add((icon, text));
        return Ui.Box("Note", Ui.Fill("Ground", Theme.Night.WithAlpha(0.94f)), icon, text.At(50, 0)).Sized(NoteWidth, NoteHeight).Hidden();
    }

    /// <summary>Lies across the board, and leaves the enemies in view.</summary>
    static UiRect Banner(string name, out Group group, params IEnumerable<ISceneNode?> content) =>
        Ui.Box(name, [group = new Group(), new ClipPlayer(Content.Get<ClipSet>("banner"), "Enter"), .. content])
            .AlongBottom(400, gap: 800).Hidden();

    /// <summary>
    /// Only the height and the edge colour vary between banners. The width is the screen's, read
    /// when the banner is built.
    /// </summary>
    static UiRect Band(float height, Color edge) =>
        Ui.Box("Band",
            Ui.Fill("Ground", Theme.Night.WithAlpha(0.94f)),
            Ui.Glow(0, edge.WithAlpha(0.5f)).Stretched(),
            Ui.Fill("Top", edge).AlongTop(10),
            Ui.Fill("Bottom", edge).AlongBottom(10))
        .Sized(Run.ScreenSize.X, height);
}
