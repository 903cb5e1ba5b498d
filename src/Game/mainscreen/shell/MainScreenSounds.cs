namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Plays a sound whenever one of the page toggles turns on.</summary>
public sealed class PanelSwitchSoundEmitter : Component
{
    internal Toggle[] toggles = [];
    [SoundKey]
    internal string soundKey = "PanelSwitch";

    protected override void OnEnable() => Array.ForEach(toggles, toggle => toggle.ValueChanged.Add(OnToggled));

    protected override void OnDisable() => Array.ForEach(toggles, toggle => toggle.ValueChanged.Remove(OnToggled));

    void OnToggled(bool isOn)
    {
        if (isOn)
            Sounds.Play(soundKey);
    }
}

/// <summary>Starts the main screen's music, unless it is still playing.</summary>
public sealed class MainScreenMusicPlayer : Component
{
    [SoundKey]
    internal string musicKey = "";

    protected override void OnStart()
    {
        if (SoundManager.Instance?.CheckSoundIsPlaying(musicKey) == false)
            Sounds.PlayMusic(musicKey);
    }
}
