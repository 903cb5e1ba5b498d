/*
 * Builds a screen-wide card with a level's island picture, clouds, a numbered flag, weather
 * particles and a text for locked levels. Each call to Build makes a new LevelInfoImageView,
 * stores the picture, flag, number and locked text in it, and attaches it to the card.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>A level's card: its island afloat among clouds, in weather of its own.</summary>
sealed class LevelCardRecipe : TemplateRecipe
{
    public required ParticleStyle Weather { get; init; }

    public override ISceneNode Build()
    {
        var view = new LevelInfoImageView();
        view.image = Ui.Icon(780).Named("Island").With(
            Flourish.Bob(16, 4),
            Cloud(0.62f, 0).At(330, 250),
            Cloud(0.8f, 0.5f).At(260, -250),
            Ui.Box("Banner",
                view.flagImage = Ui.Picture("levels/flag").Pivoted(new Vector2(0.22f, 0.08f)).At(-58, 10),
                Ui.Picture("levels/cloud").Scaled(0.75f),
                Ui.Badge(Theme.Blue.Color, 84, view.numberText = Ui.Text("", 46)).At(22, -8)).At(-290, -250).With(Clips("level-flag")),
            Ui.Box("Weather").At(0, 40).With(new Particles(Weather), Clips("level-weather")));
        view.lockedIndicatorText = Ui.Body("", 50).Do(text => (text.Outline, text.Color) = (Theme.Outline, Color.White))
            .Sized(620, 230).At(0, -90).With(Ui.Icon("icons/lock", 150).At(Anchor.Top, 0, 80));
        return Ui.Box("Card", view.image, view.lockedIndicatorText).Sized(Run.ScreenSize.X, 780).With(view);
    }

    /// <summary>
    /// Both clouds play the same clip; their phases of 0 and 0.5 become animator offsets, so that
    /// they do not move in step.
    /// </summary>
    static Image Cloud(float scale, float phase) =>
        Ui.Picture("levels/cloud").Scaled(scale).Tinted(Color.White.WithAlpha(0.85f)).With(Clips("cloud", phase));

    static Animator Clips(string id, float phase = 0) => new(Content.Get<ClipSet>(id)) { Offset = phase };
}
