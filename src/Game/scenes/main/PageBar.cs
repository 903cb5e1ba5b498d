/*
 * Builds the three tabs that switch pages and puts them in one toggle group. A change of a tab's
 * value goes to its caption's colour changer and to the AnimationController.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The three tabs along the bottom of the main screen.</summary>
static class PageBar
{
    /// <summary>
    /// Three tabs make 1080 in all; a place of -1, 0 or 1 gives a centre at -360, 0 or 360.
    /// </summary>
    const float TabWidth = 360;
    const float Rise = 22;

    public static ISceneNode Build(AnimationController switcher)
    {
        var group = new ToggleGroup();
        Toggle[] tabs =
        [
            Tab("CommanderToggle", "Commander", "icons/crown", -1),
            Tab("MainToggle", "Battle", "icons/swords", 0).Do(tab => tab.IsOn = true),
            Tab("RosterToggle", "Heroes", "icons/helmet", 1),
        ];
        // The Battle tab is already on when this loop runs, so turning it on does not reach
        // Animate through this handler. Later changes do, whether the tab goes on or off, as the
        // new value is ignored.
        foreach (var tab in tabs)
        {
            tab.Group = group;
            tab.ValueChanged.Wire(_ => switcher.Animate(tab));
        }

        return Ui.Box("Foo", [Ui.Fill("Back", Theme.Outline).Stretched(0, 30, 0, 0).Blocking(), .. tabs])
            .AlongBottom(MainScene.PageBarHeight).Lifted(MainScene.BarsOrder)
            .With(group, new PanelSwitchSoundEmitter { toggles = tabs });
    }

    static Toggle Tab(string name, string caption, string iconId, int place)
    {
        var open = Ui.Picture("ui/tab-active").Named("Open").Stretched(-4, -Rise, -4, -20).With(
            Ui.Icon(iconId, 136).At(Anchor.Top, 0, -62).With(Flourish.PopIn()));
        var label = Ui.Text(caption, 38, 300).Tinted(Theme.SoftText).At(Anchor.Bottom, 0, 36);
        var colors = new FontColorChanger { Text = label, Selected = Color.White, Disabled = Theme.SoftText }.On(label);
        var tab = new Toggle { OnMark = open.SceneObject };
        tab.ValueChanged.Wire(colors.ToggleValueChanged);
        return Ui.Pressable(tab, name,
                Ui.Picture("ui/tab").Stretched(-2, 0, -2, -20),
                Ui.Icon(iconId, 96).At(0, 18),
                open,
                label)
            .Sized(TabWidth, MainScene.PageBarHeight).At(place * TabWidth, 0);
    }
}
