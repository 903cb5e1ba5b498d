namespace Tallowmere.Engine;

/// <summary>Raises a signal when it is clicked.</summary>
public class Button : Selectable
{
    public Signal Clicked { get; } = new();

    /// <summary>The button's picture, for views that change it.</summary>
    public Image Image { get; set; } = null!;

    public override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        if (Interactable)
            Clicked.Raise();
    }
}
