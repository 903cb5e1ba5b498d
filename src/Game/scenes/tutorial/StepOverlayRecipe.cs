using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>What a main-screen step lays over its highlight: the commander's speech panel and a bobbing arrow.</summary>
sealed class StepOverlayRecipe : TemplateRecipe
{
    const float FaceSize = 210;

    public List<ArrowData> Arrows { get; init; } = [];

    public override ISceneNode Build()
    {
        var overlay = new FtueOverlay
        {
            _arrows = Arrows,
            _arrowHolder = Ui.Box("Arrow", Ui.Icon("ui/arrow", 140).At(0, 22).With(Flourish.Bob(-26, 0.8f))).Sized(170),
            _infoText = Ui.Picture("ui/pill").Named("Info").Sized(340, 62).At(Anchor.BottomRight, -220, 4)
                .With(Ui.Text("Tap to continue", Theme.SmallText, 300).Tinted(Theme.GoldText), Flourish.Pulse(0.05f)).SceneObject,
        };
        overlay._text = Ui.Box("Speech", Speech().With(overlay._infoText, Flourish.PopIn())).Sized(1000, 260);
        return overlay.On(Ui.Page("StepOverlay", Ui.Box("Container", overlay._text), overlay._arrowHolder));
    }

    static Image Speech()
    {
        var commanders = Content.Single<CommanderRepo>();
        var face = Ui.Icon(FaceSize * 0.92f).At(0, 8).With(Flourish.Bob(6));
        face.Sprite = commanders.GetCommanderDefinition(commanders.CurrentlyAssignedCommanderId)!.UIPortrait;
        return Ui.Picture("ui/panel-light").Named("Panel").Stretched(70, 10, 0, 24).With(
            Ui.Body("", 42).Tinted(Theme.Outline).Aligned(Anchor.Left).Stretched(170, 24, 40, 42),
            Ui.Badge(Theme.Blue.Color, FaceSize).At(Anchor.Left, 40, 4).With(face));
    }
}
