namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>An entry of a key legend, which jumps when its key goes down.</summary>
public sealed class KeyCap(Key key) : Component
{
    protected override void OnUpdate()
    {
        if (!Run.Keyboard.WasPressed(key))
            return;

        this.PunchScale(0.18f, 0.25f).InRealTime();
        Sounds.Click();
    }
}
