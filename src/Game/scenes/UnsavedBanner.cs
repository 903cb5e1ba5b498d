namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A strip under the top of the screen that says why nothing can be saved. It lets the pointer through.</summary>
static class UnsavedBanner
{
    const int SortingOrder = Order.Tutorial + 100;

    public static ISceneNode Build()
    {
        var view = new UnsavedChangesView();
        var panel = Ui.Inset("Unsaved",
            Ui.Badge(Theme.Red.Color, 92, Ui.Text("!", 64, 60)).At(Anchor.Left, 70, 0),
            Ui.Text("Not saved", Theme.LargeText, 700).Tinted(Theme.GoldText).Aligned(Anchor.Left).At(Anchor.TopLeft, 480, -42),
            view.reasonText = Ui.Text("", Theme.SmallText, 700).Aligned(Anchor.Left).At(Anchor.TopLeft, 480, -100),
            Ui.Body(UnsavedChangesView.KeptAndRetried, Theme.SmallText).Aligned(Anchor.TopLeft).Sized(700, 90).At(Anchor.TopLeft, 480, -176));
        view.panel = panel.Sized(880, 236).At(Anchor.Top, 0, -260).Hidden().SceneObject;
        return view.On(Canvas.Screen("UnsavedChanges", SortingOrder)).With(panel);
    }
}
