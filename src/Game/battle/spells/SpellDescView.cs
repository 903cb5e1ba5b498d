namespace Tallowmere.Ravelstone.Battle;

/// <summary>The panel that explains the spell being aimed.</summary>
public sealed class SpellDescView : Component
{
    internal Label spellName = null!;
    internal Label spellDesc = null!;
    internal Label spellManaCost = null!;
    internal Image spellIcon = null!;

    public void UpdateDesc(string name, string desc, float manaCost, Sprite icon) =>
        (spellName.Text, spellDesc.Text, spellManaCost.Text, spellIcon.Sprite) = (name, desc, $"{manaCost}", icon);
}

/// <summary>Tells the player for a moment why a spell was not cast.</summary>
public sealed class SpellRefusalView : Component
{
    const float ReadingTime = 1.2f;

    internal Label text = null!;
    internal Group group = null!;

    public void Show(string reason)
    {
        text.Text = reason;
        group.KillTweens();
        group.Alpha = 1;
        this.SetActive(true);
        this.PunchScale(0.15f, 0.35f).InRealTime();
        group.FadeTo(0, 0.3f).Delayed(ReadingTime).InRealTime().OnComplete(() => this.SetActive(false));
    }
}
