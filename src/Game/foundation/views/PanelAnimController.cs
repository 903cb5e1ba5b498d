namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Plays the animation of its panel whenever the panel appears.</summary>
public sealed class PanelAnimController : Component
{
    protected override void OnEnable() => this.Require<Animator>().SetTrigger("Play");
}
