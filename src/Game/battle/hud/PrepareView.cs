namespace Tallowmere.Ravelstone.Battle;

/// <summary>The panel of the player's turn: portraits, slots and buttons.</summary>
public sealed class PrepareView : ViewBase
{
    internal SceneObject _overlay = null!;

    public void SetOverlayActive(bool value) => _overlay.IsActive = value;
}
