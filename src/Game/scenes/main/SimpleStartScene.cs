/*
 * Builds the nodes of a small start screen: a music player and one canvas. The canvas carries the
 * progress view and the play button's logic beside the pictures, which are listed from the sky at
 * the back to the button in front.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A start screen with nothing but the title, the stage reached and a play button.</summary>
static class SimpleStartScene
{
    public static IEnumerable<ISceneNode> Build()
    {
        // Created before the tree, because the label and the button made inside it are assigned to
        // their fields.
        var (progress, play) = (new ProgressViewHC(), new PlayButton());
        return
        [
            new MainScreenMusicPlayer { musicKey = "MainMusic" }.On("Music"),
            Canvas.Screen("Screen", Order.Hud).With(
                progress,
                play,
                Ui.Picture("main/sky").Stretched(),
                Ui.Rays(1300, Theme.Glow.WithAlpha(0.3f)).At(0, 400),
                Ui.Picture("main/mountains").Tinted(Color.Hex("#5b3f9e")).AlongBottom(640, gap: 470),
                Ui.Picture("main/front-land").Tinted(Color.Hex("#3a2c78")).AlongBottom(760),
                Ui.Icon("main/logo-mark", 680).At(0, 420).With(Flourish.Bob(16)),
                Ui.Text("RAVELSTONE", 138).Tinted(Theme.GoldText).At(0, 30),
                Ui.Ribbon(Theme.Blue, progress.personalBestText = Ui.Title(), 620).At(Anchor.Bottom, 0, 560),
                play.button = Ui.Button("PlayButton", Theme.Green, Ui.Text("PLAY", 92, 440))
                    .Sized(540, 190).At(Anchor.Bottom, 0, 330).With(Flourish.Pulse(0.04f))),
        ];
    }
}
