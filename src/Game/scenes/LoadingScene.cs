/*
 * Builds the title from layered pictures, a row of hero blocks and a caption. Build uses it for
 * the loading scene, and StartUpScene calls Title directly with an empty caption. Pictures names
 * the same art so that GameSetup can offer it for reading ahead; a picture added to Title belongs
 * in that list too.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The title picture, which covers everything else while scenes change.</summary>
static class LoadingScene
{
    const int SortingOrder = 30000;
    const float BlockSpacing = 170;

    /// <summary>
    /// Listed from left to right as they stand on screen.
    /// </summary>
    static readonly (Hue Hue, string Hero)[] Heroes =
    [
        (Theme.Red, "achilles"),
        (Theme.Yellow, "werecheetah"),
        (Theme.Green, "werebear"),
        (Theme.Blue, "babylonian-wizard"),
        (Theme.Purple, "leonid"),
    ];

    const string Sky = "main/sky";
    const string Mountains = "main/mountains";
    const string FrontLand = "main/front-land";
    const string Logo = "main/logo-mark";

    /// <summary>Every picture that the title shows.</summary>
    internal static IEnumerable<string> Pictures =>
        [Sky, Ui.RaysPicture, Mountains, FrontLand, Logo, .. Heroes.SelectMany(block => (string[])[BlockOf(block.Hue), HeadOf(block.Hero)])];

    public static IEnumerable<ISceneNode> Build() => [Title("Loading...")];

    public static ISceneNode Title(string caption)
    {
        // The view receives the same block objects that are placed under "Blocks" below, so
        // whatever it does to them shows in the title.
        var view = new LoadingView { blocks = [.. Heroes.Select(HeroBlock)] };
        return Canvas.Screen("Title", SortingOrder).With(
            view,
            Ui.Picture(Sky).Stretched().Blocking(),
            Ui.Rays(1300, Theme.Glow.WithAlpha(0.3f)).At(0, 470),
            Ui.Picture(Mountains).Tinted(Color.Hex("#6a4bb4")).AlongBottom(640, gap: 470),
            Ui.Picture(FrontLand).Tinted(Color.Hex("#43338a")).AlongBottom(760),
            Ui.Picture(Logo).Sized(680).At(0, 470),
            Ui.Text("RAVELSTONE", 138).Tinted(Theme.GoldText).At(0, 50),
            Ui.Box("Blocks", view.blocks).At(Anchor.Bottom, 0, 400),
            Ui.Text(caption, Theme.LargeText).At(Anchor.Bottom, 0, 240));
    }

    /// <summary>
    /// The division is between integers: with five heroes the middle index is 2, so the blocks land
    /// at -340, -170, 0, 170 and 340. An even count would sit off centre.
    /// </summary>
    static UiRect HeroBlock((Hue Hue, string Hero) block, int index) =>
        Ui.Icon(BlockOf(block.Hue), 150).At((index - (Heroes.Length / 2)) * BlockSpacing, 0)
            .With(Ui.Icon(HeadOf(block.Hero), 116).At(0, 6)).UiRect;

    /// <summary>
    /// Used by both Pictures and HeroBlock, so the list and the screen agree on the names.
    /// </summary>
    static string BlockOf(Hue hue) => $"board/block-{hue.Name}";

    static string HeadOf(string hero) => $"heroes/{hero}#head";
}
