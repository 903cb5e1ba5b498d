namespace Tallowmere.Engine;

/// <summary>A switch. In a group, turning one on turns the others off, and a click cannot turn it off.</summary>
public sealed class Toggle : Selectable
{
    bool isOn;

    public Signal<bool> ValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            (field = value)?.Members.Add(this);
        }
    }

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? OnMark { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;

            isOn = value;
            if (value)
                Group?.SwitchOffAllBut(this);
            OnMark?.SetActive(value);
            ValueChanged.Raise(value);
        }
    }

    public override void OnClick(PointerEvent pointer)
    {
        base.OnClick(pointer);
        if (Interactable)
            IsOn = !IsOn || Group is not null;
    }

    protected override void OnCreate() => OnMark?.SetActive(isOn);
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    public IReadOnlyList<Toggle> Toggles => Members;

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffAllBut(Toggle kept)
    {
        foreach (var toggle in Members.Where(toggle => toggle != kept))
            toggle.IsOn = false;
    }
}
