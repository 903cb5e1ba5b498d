namespace Tallowmere.Ravelstone.Account.Settings;

/// <summary>The player's switches for music and sound effects. Both are on until they are stored as off.</summary>
public sealed class SettingsRepo
{
    internal string musicSettingKey = "MusicOn";
    internal string sfxSettingKey = "SfxOn";

    public bool IsMusicOn => Run.Preferences.GetInt(musicSettingKey, 1) != 0;
    public bool IsSfxOn => Run.Preferences.GetInt(sfxSettingKey, 1) != 0;

    public void SetMusicOn(bool musicOn) => Store(musicSettingKey, musicOn, isMusic: true);

    public void SetSfxOn(bool sfxOn) => Store(sfxSettingKey, sfxOn, isMusic: false);

    static void Store(string key, bool isOn, bool isMusic)
    {
        Run.Preferences.SetInt(key, isOn ? 1 : 0);
        SoundManager.Instance?.MuteAllSounds(!isOn, isMusic);
    }
}
