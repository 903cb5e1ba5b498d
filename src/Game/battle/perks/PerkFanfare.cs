/*
 * Shows the perk's icon and name for 0.8 seconds, fades them over 0.3 and hides itself, all in
 * real time.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>Celebrates the chosen perk after the choice has closed.</summary>
public sealed class PerkFanfare : Component
{
    const float Hold = 0.8f;

    internal Image icon = null!;
    internal Label nameText = null!;
    internal Group group = null!;

    public void Play(RogueLikeData perk)
    {
        (icon.Sprite, nameText.Text, group.Alpha) = (perk.Icon, perk.Name, 1);
        this.SetActive(false);
        this.SetActive(true);
        Sounds.Play("PerkChosen");
        // A fade left from an earlier perk would hide this one midway.
        group.KillTweens();
        group.FadeTo(0, 0.3f).Delayed(Hold).InRealTime().OnComplete(() => this.SetActive(false));
    }
}
