namespace Tallowmere.Ravelstone.Tutorial;

/// <summary>A button that is grey and dead until the tutorial has come to it.</summary>
/// <param name="looks">Each picture of the button, and what it shows while the button is locked.</param>
public sealed class LockedButton(Button button, params (Image Image, Sprite? Sprite)[] looks)
{
    public Button Button => button;

    public void Lock() => Swap(isInteractable: false);

    public void Unlock()
    {
        Swap(isInteractable: true);
        button.PunchScale(0.2f, 0.4f, vibrato: 4).InRealTime();
    }

    void Swap(bool isInteractable)
    {
        button.Interactable = isInteractable;
        foreach (ref var look in looks.AsSpan())
            (look.Image.Sprite, look.Sprite) = (look.Sprite, look.Image.Sprite);
    }
}
