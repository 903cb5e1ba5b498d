namespace Tallowmere.Ravelstone.Core.UI;

/// <summary>A piece of the interface that is shown and hidden as a whole.</summary>
public abstract class ViewBase : Component
{
    public void Show(bool value)
    {
        SceneObject.IsActive = value;
        OnShow(value);
    }

    /// <summary>Called after the object's switch is set, also when it already stood that way.</summary>
    protected virtual void OnShow(bool value)
    {
    }
}
