/*
 * Turns each click into a flipped setting in the repo and then redraws both switches from it, so
 * what is shown follows what is stored.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The pause screen's switches for music and sound.</summary>
public sealed class PauseSettingsView : Component
{
    internal SettingsRepo repo = null!;
    internal Switch music = null!;
    internal Switch sound = null!;

    protected override void OnCreate()
    {
        music.Button.Clicked.Add(OnMusicButtonClick);
        sound.Button.Clicked.Add(OnSfxButtonClick);
        Refresh();
    }

    void OnMusicButtonClick()
    {
        Sounds.Click();
        repo.SetMusicOn(!repo.IsMusicOn);
        Refresh();
    }

    void OnSfxButtonClick()
    {
        Sounds.Click();
        repo.SetSfxOn(!repo.IsSfxOn);
        Refresh();
    }

    /// <summary>
    /// Reads the state back from the repo, so it has to come after the setting is written.
    /// </summary>
    void Refresh()
    {
        music.Show(repo.IsMusicOn, "Music\nOpen", "Music\nClose");
        sound.Show(repo.IsSfxOn, "Sound\nOpen", "Sound\nClose");
    }

    /// <summary>One switch's button with what it shows.</summary>
    internal sealed record Switch(Button Button, Image Icon, Label Label, Sprite OnSprite, Sprite OffSprite)
    {
        /// <summary>
        /// Picture and text are chosen by one condition, so they cannot disagree.
        /// </summary>
        public void Show(bool isOn, string onText, string offText) =>
            (Icon.Sprite, Label.Text) = isOn ? (OnSprite, onText) : (OffSprite, offText);
    }
}
