namespace Tallowmere.Engine;

/// <summary>Something that can be pressed and selected. Its face sinks under the pointer and dims while it cannot be used.</summary>
public class Selectable : Component, IPressHandler
{
    const float PressedScale = 0.94f;

    static readonly Color PressedTint = new(0.88f, 0.88f, 0.92f);

    bool isPressed;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    } = true;

    /// <summary>The child that shows the state. Being a child, it leaves the object itself free for tweens and clips.</summary>
    public Group? Face { get; set; }

    public Color DisabledTint { get; set; } = new(0.55f, 0.53f, 0.62f);

    /// <summary>Waits for the click before it takes the selection, so that a press on it can still scroll a list.</summary>
    public bool SelectsOnClick { get; set; }

    public void Select() => Run.Ui.Select(this);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        SetPressed(Interactable);
        if (Interactable && !SelectsOnClick)
            Select();
    }

    public virtual void OnPointerUp(PointerEvent pointer) => SetPressed(false);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (Interactable && SelectsOnClick)
            Select();
    }

    internal void NotifySelection(bool isSelected)
    {
        if (IsRunning)
            Log.Guard(isSelected ? OnSelected : OnDeselected);
    }

    protected virtual void OnSelected()
    {
    }

    protected virtual void OnDeselected()
    {
    }

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        SetPressed(false);
        if (Run.Ui.Selected == this)
            Run.Ui.Select(null);
    }

    void SetPressed(bool value)
    {
        isPressed = value;
        ShowState();
    }

    void ShowState()
    {
        if (Face is null)
            return;

        Face.SceneObject.LocalScale = new Vector2(isPressed ? PressedScale : 1);
        Face.Tint = !Interactable ? DisabledTint : isPressed ? PressedTint : Color.White;
    }
}
