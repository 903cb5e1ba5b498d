namespace Tallowmere.Ravelstone.Battle;

/// <summary>The panel of the player's turn: its slots and buttons.</summary>
public sealed class PrepareView : ViewBase
{
    internal SceneObject _overlay = null!;

    public void SetOverlayActive(bool value) => _overlay.IsActive = value;

    // The states drive the panel, so these two have nothing to do.
    public void Bind(Action onStart) { }

    public void PrepareEndUpdates(bool value) { }
}
