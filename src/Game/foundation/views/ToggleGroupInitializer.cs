namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Puts the toggle group on its object back to the default choice whenever it is enabled.</summary>
public sealed class ToggleGroupInitializer : Component
{
    internal Toggle? defaultToggle;

    protected override void OnCreate()
    {
        if (defaultToggle is null || defaultToggle.Group == this.Require<ToggleGroup>())
            return;

        Log.Error("Toggle group doesn't contain the default toggle specified.");
        defaultToggle = null;
    }

    protected override void OnEnable()
    {
        foreach (var toggle in this.Require<ToggleGroup>().Toggles.Where(toggle => toggle != defaultToggle))
            toggle.IsOn = false;
        defaultToggle?.IsOn = true;
    }
}
