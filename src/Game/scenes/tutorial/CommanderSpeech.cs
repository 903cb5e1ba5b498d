/*
 * Composes the commander's speech panel and the hint that can be laid on it. Build looks up the
 * assigned commander's portrait at the time of the call, so a panel already built keeps its face.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The panel from which the assigned commander speaks in both tutorials.</summary>
static class CommanderSpeech
{
    const float FaceSize = 210;

    /// <summary>
    /// The assigned id must have a definition, as its portrait is read without a null check.
    /// Callers pass null for a panel without a hint.
    /// </summary>
    public static UiRect Build(string line, ISceneNode? tapHint)
    {
        var commanders = Content.Single<CommanderRepo>();
        var face = Ui.Icon(FaceSize * 0.92f).At(0, 8).With(Flourish.Bob(6));
        face.Sprite = commanders.GetCommanderDefinition(commanders.CurrentlyAssignedCommanderId)!.UIPortrait;
        return Ui.Box("Speech", Ui.Picture("ui/panel-light").Named("Panel").Stretched(70, 10, 0, 24).With(
            Ui.Body(line, 42).Tinted(Theme.Outline).Aligned(Anchor.Left).Stretched(170, 24, 40, 42),
            Ui.Badge(Theme.Blue.Color, FaceSize).At(Anchor.Left, 40, 4).With(face),
            tapHint,
            Flourish.PopIn())).Sized(1000, 260);
    }

    public static Image TapHint() => Ui.Picture("ui/pill").Named("Info").Sized(340, 62).At(Anchor.BottomRight, -220, 4)
        .With(Ui.Text("Tap to continue", Theme.SmallText, 300).Tinted(Theme.GoldText), Flourish.Pulse(0.05f));
}
