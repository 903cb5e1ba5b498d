namespace Tallowmere.Ravelstone.Scenes;

static partial class Ui
{
    const float ButtonLip = 14;

    /// <summary>A button with a caption, named after it: "Next Level" gives "NextLevelButton".</summary>
    public static Button Button(string caption, Hue hue) =>
        Button($"{caption.Replace(" ", "")}Button", hue, Text(caption, Theme.LargeText).Stretched(28, 0, 28, 0));

    /// <summary>A button whose content is centred above its lip.</summary>
    public static Button Button(string name, Hue hue, params IEnumerable<ISceneNode?> content) =>
        Button(name, Picture(hue.Button), Box("Content", content).Stretched(0, 0, 0, ButtonLip)).Sized(360, 130);

    public static Button IconButton(string name, Hue hue, string iconId, float size = 112) =>
        Button(name, hue, Icon(iconId, size * 0.6f)).Sized(size);

    /// <summary>A button with a picture of its own behind the content.</summary>
    public static Button Button(string name, Image picture, params IEnumerable<ISceneNode?> content) =>
        Pressable(new Button { Image = picture }, name, [picture.Stretched(), .. content])
            .Sized(picture.Sprite?.Size.X ?? 100, picture.Sprite?.Size.Y ?? 100);

    /// <summary>Gives any selectable a rectangle that catches the pointer and a child "Face" that sinks and dims.</summary>
    public static T Pressable<T>(T selectable, string name, params IEnumerable<ISceneNode?> face)
        where T : Selectable
    {
        selectable.Face = new Group().On(Page("Face", face));
        return selectable.On(new Image { Color = Color.Clear }.On(new UiRect(name)).Blocking()).With(selectable.Face);
    }

    /// <summary>Gives the click sound to a button whose view plays none.</summary>
    public static Button Clicking(this Button button) => button.OnClick(new SoundEmitter { key = "ButtonClick" }.On(button).Play);

    /// <summary>Wires a listener that stays when a view removes its run-time ones.</summary>
    public static T OnClick<T>(this T button, Action listener)
        where T : Button => button.Do(it => it.Clicked.Wire(listener));
}
