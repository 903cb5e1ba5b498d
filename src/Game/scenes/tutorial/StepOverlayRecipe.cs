using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>What a main-screen step lays over its highlight: the commander's speech panel and a bobbing arrow.</summary>
sealed class StepOverlayRecipe : TemplateRecipe
{
    public List<ArrowData> Arrows { get; init; } = [];

    public override ISceneNode Build()
    {
        var overlay = new FtueOverlay
        {
            _arrows = Arrows,
            _arrowHolder = Ui.Box("Arrow", Ui.Icon("ui/arrow", 140).At(0, 22).With(Flourish.Bob(-26, 0.8f))).Sized(170),
            _infoText = CommanderSpeech.TapHint().SceneObject,
        };
        overlay._text = CommanderSpeech.Build("", overlay._infoText);
        return overlay.On(Ui.Page("StepOverlay", Ui.Box("Container", overlay._text), overlay._arrowHolder));
    }
}
