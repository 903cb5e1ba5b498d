namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The title picture, which covers everything else while scenes change.</summary>
static class LoadingScene
{
    const int SortingOrder = 30000;
    const float BlockSpacing = 150;

    static readonly (string Color, string Hero)[] Heroes =
        [("red", "achilles"), ("yellow", "werecheetah"), ("green", "werebear"), ("blue", "babylonian-wizard"), ("purple", "leonid")];

    public static IEnumerable<ISceneNode> Build() => [Title("Loading...")];

    public static ISceneNode Title(string caption)
    {
        var view = new LoadingView { blocks = [.. Heroes.Select(HeroBlock)] };
        return Canvas.Screen("Title", SortingOrder).With(
            view,
            Picture("main/sky").Stretched().Do(sky => sky.CatchesPointer = true),
            view.rays = Picture("ui/rays", "#ffe9b04d").Sized(1300).At(0, 400).UiRect,
            Picture("main/mountains", "#5b3f9e").AlongBottom(640, gap: 470),
            Picture("main/front-land", "#3a2c78").AlongBottom(760),
            Picture("main/logo-mark").Sized(680).At(0, 420),
            Text("Name", "RAVELSTONE", 138, "#ffd23f").At(0, 30),
            new UiRect("Blocks").At(Anchor.Bottom, 0, 400).With(view.blocks),
            Text("Caption", caption, 54, "#ffffff").At(Anchor.Bottom, 0, 250));
    }

    static UiRect HeroBlock((string Color, string Hero) block, int index) =>
        Picture($"board/block-{block.Color}").Sized(132).At((index - (Heroes.Length / 2)) * BlockSpacing, 0)
            .With(Picture($"heroes/{block.Hero}#head").Sized(100).At(0, 6).Do(face => face.PreserveAspect = true)).UiRect;

    static Image Picture(string id, string tint = "#ffffff") => new Image(Art.Get(id)) { Color = Color.Hex(tint) }.On(new UiRect(id));

    static Label Text(string name, string text, float size, string color) =>
        new Label(text) { FontSize = size, Color = Color.Hex(color), Outline = Color.Hex("#24163a") }.On(new UiRect(name)).Sized(1000, 180);
}
