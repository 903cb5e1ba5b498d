/*
 * Passes sound keys on to the SoundManager so that callers need no null check; a request made
 * while there is no instance is dropped, not queued.
 */
namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Plays a key when there is a <see cref="SoundManager"/>.</summary>
public static class Sounds
{
    public static void Play([SoundKey] string? key) => SoundManager.Instance?.PlaySoundItem(key);

    public static void PlayIndependent([SoundKey] string? key) => SoundManager.Instance?.PlayIndependentSoundItem(key);

    public static void PlayMusic([SoundKey] string? key) => SoundManager.Instance?.PlayMusicItem(key);

    public static void Click() => Play("ButtonClick");
}
