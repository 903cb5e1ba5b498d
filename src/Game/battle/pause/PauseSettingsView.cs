namespace Tallowmere.Ravelstone.Battle;

/// <summary>The pause screen's switches for music and sound.</summary>
public sealed class PauseSettingsView : Component
{
    internal SettingsRepo repo = null!;
    internal Switch music = null!;
    internal Switch sound = null!;

    protected override void OnCreate()
    {
        Connect(music, "Music", () => repo.IsMusicOn, repo.SetMusicOn);
        Connect(sound, "Sound", () => repo.IsSfxOn, repo.SetSfxOn);
    }

    static void Connect(Switch parts, string name, Func<bool> isOn, Action<bool> store)
    {
        Refresh();
        parts.Button.Clicked.Add(() =>
        {
            Sounds.Click();
            store(!isOn());
            Refresh();
        });

        void Refresh()
        {
            parts.Icon.Sprite = isOn() ? parts.OnSprite : parts.OffSprite;
            parts.Label.Text = $"{name}\n{(isOn() ? "Open" : "Close")}";
        }
    }

    /// <summary>One switch's button with what it shows.</summary>
    internal sealed record Switch(Button Button, Image Icon, Label Label, Sprite OnSprite, Sprite OffSprite);
}
