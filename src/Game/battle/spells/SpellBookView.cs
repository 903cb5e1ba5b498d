namespace Tallowmere.Ravelstone.Battle;

/// <summary>Holds the slots and shows the book's mana. Hidden or closed, it cancels a running aim.</summary>
public sealed class SpellBookView : ViewBase
{
    static readonly Color ClosedTint = new(0.6f, 0.58f, 0.68f);

    internal SpellBookManager book = null!;
    internal Group slots = null!;
    internal Label manaText = null!;
    internal SceneObject manaCounter = null!;

    /// <summary>A closed book stays in sight, dimmed, and cannot be pressed.</summary>
    public void SetOpen(bool isOpen)
    {
        slots.CatchesPointer = isOpen;
        slots.KillTweens();
        Tween.Value(slots, () => slots.Tint, isOpen ? Color.White : ClosedTint, 0.2f, tint => slots.Tint = tint).InRealTime();
        if (!isOpen)
            book.ResetSpell();
    }

    protected override void OnEnable()
    {
        book.Mana.ValueChanged += OnManaChanged;
        manaText.Text = $"{book.Mana.Value}";
    }

    protected override void OnDisable()
    {
        book.Mana.ValueChanged -= OnManaChanged;
        book.OrNull()?.ResetSpell();
    }

    void OnManaChanged(float mana)
    {
        manaText.Text = $"{mana}";
        manaCounter.PunchScale(0.3f, 0.35f, vibrato: 4).InRealTime();
    }
}
