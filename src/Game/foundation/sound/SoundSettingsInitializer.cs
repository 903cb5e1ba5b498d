namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Applies the stored sound switches when its scene starts. It must wake after the <see cref="SoundManager"/>.</summary>
public sealed class SoundSettingsInitializer : Component
{
    internal SettingsRepo settingsRepo = null!;

    protected override void OnCreate()
    {
        if (SoundManager.Instance is not { } sounds)
            return;

        sounds.MuteAllSounds(!settingsRepo.IsMusicOn, isMusic: true);
        sounds.MuteAllSounds(!settingsRepo.IsSfxOn, isMusic: false);
        DestroyComponent();
    }
}
