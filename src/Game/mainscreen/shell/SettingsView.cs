/*
 * Turns clicks into changes of the SettingsRepo and draws both sound switches from it. OnCreate
 * wires the buttons once; apart from the close button they go through Handle, which plays the
 * click, runs the action and redraws. The view keeps no on or off state of its own, so the repo
 * stays the one source of what is shown.
 */
namespace Tallowmere.Ravelstone.Account.Settings;

/// <summary>The popup with the sound switches and the links to the terms and the privacy page.</summary>
public sealed class SettingsView : Component
{
    internal SettingsRepo repo = null!;
    internal Button closeButton = null!;
    internal Button musicOnOffButton = null!;
    internal Button sfxOnOffButton = null!;
    internal Label musicOnOffButtonText = null!;
    internal Label sfxOnOffButtonText = null!;
    internal string termsConditionsUrl = "";
    internal string privacyPolicyUrl = "";
    internal Button termsConditionsButton = null!;
    internal Button privacyPolicyButton = null!;
    internal Sprite onSprite = null!;
    internal Sprite offSprite = null!;
    internal Image musicIcon = null!;
    internal Image sfxIcon = null!;
    internal (Sprite On, Sprite Off) musicIcons;
    internal (Sprite On, Sprite Off) sfxIcons;

    protected override void OnCreate()
    {
        closeButton.Clicked.Add(Sounds.Click);
        Handle(termsConditionsButton, () => Run.OpenAddress(termsConditionsUrl));
        Handle(privacyPolicyButton, () => Run.OpenAddress(privacyPolicyUrl));
        Handle(musicOnOffButton, () => repo.SetMusicOn(!repo.IsMusicOn));
        Handle(sfxOnOffButton, () => repo.SetSfxOn(!repo.IsSfxOn));
        // Draws what the repo already holds, before the first click.
        ShowSwitches();
    }

    /// <summary>
    /// The action has to come before the redraw, or a switch would show its state from before the
    /// click. The link buttons redraw too, which changes nothing for them.
    /// </summary>
    void Handle(Button button, Action action) => button.Clicked.Add(() =>
    {
        Sounds.Click();
        action();
        ShowSwitches();
    });

    void ShowSwitches()
    {
        (musicOnOffButton.Image.Sprite, musicOnOffButtonText.Text) = LookOf(repo.IsMusicOn);
        (sfxOnOffButton.Image.Sprite, sfxOnOffButtonText.Text) = LookOf(repo.IsSfxOn);
        // Each switch has its own pair of icons, while the button's sprite and caption come from
        // LookOf, which both switches share.
        musicIcon.Sprite = repo.IsMusicOn ? musicIcons.On : musicIcons.Off;
        sfxIcon.Sprite = repo.IsSfxOn ? sfxIcons.On : sfxIcons.Off;
    }

    (Sprite, string) LookOf(bool isOn) => isOn ? (onSprite, "On") : (offSprite, "Off");
}
