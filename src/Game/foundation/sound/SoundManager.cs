/*
 * Turns sound keys into audio instances and holds the volume and pitch factors that they share. A
 * request looks its key up in soundAsset, takes a valid instance from eventList or creates one,
 * and ends in Play, which sets pitch and volume before the start. MuteAllSounds and ChangePitch
 * keep their factor for later plays and also put it on cached instances. Independent copies do not
 * enter eventList, so a later stop, pause, mute or pitch change does not reach them.
 */
namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Plays sounds and music by key, and lives to the end of the run. A key without an asset does nothing.</summary>
public sealed class SoundManager : SingletonBehaviour<SoundManager>
{
    internal SceneSoundAssetSO soundAsset = null!;

    /// <summary>
    /// Keyed by sound event, so assets with the same event share one instance. An entry may outlive
    /// its instance, which is why Cached tests IsValid.
    /// </summary>
    readonly Dictionary<SoundRecipe, AudioInstance> eventList = [];
    float soundMultiplier = 1;
    float musicMultiplier = 1;
    float pitchMultiplier = 1;

    /// <summary>A sound that is playing already starts again.</summary>
    public void PlaySoundItem([SoundKey] string? soundKey)
    {
        if (soundAsset.Find(soundKey) is { } asset)
            Play(CachedOrNew(asset), asset, asset.Music);
    }

    /// <summary>Plays a copy of its own, so that several can overlap.</summary>
    public void PlayIndependentSoundItem([SoundKey] string? soundKey)
    {
        if (soundAsset.Find(soundKey) is { } asset)
            Play(Create(asset), asset, asset.Music);
    }

    /// <summary>Fades out all other music.</summary>
    public void PlayMusicItem([SoundKey] string? soundKey)
    {
        // Returns before anything is stopped, so an unknown key, or that of a sound effect, leaves
        // the current music playing.
        if (soundAsset.AssetList.Find(asset => asset.Music && asset.SoundKey == soundKey) is not { } music)
            return;

        foreach (var other in soundAsset.AssetList.Where(asset => asset.Music && asset.SoundKey != soundKey))
            StopSoundItem(other.SoundKey);
        Play(CachedOrNew(music), music, asMusic: true);
    }

    public void PlaySoundItemByParameter([SoundKey] string? soundKey, string parameterId, float parameterValue)
    {
        if (soundAsset.Find(soundKey) is not { } asset)
            return;

        var instance = CachedOrNew(asset);
        instance.SetParameter(parameterId, parameterValue);
        Play(instance, asset, asMusic: false);
    }

    public void StopSoundItem([SoundKey] string? soundKey) => Cached(soundAsset.Find(soundKey))?.Stop();

    /// <summary>
    /// Answers from the cached instance, so a copy started by PlayIndependentSoundItem does not
    /// count.
    /// </summary>
    public bool CheckSoundIsPlaying([SoundKey] string? soundKey) => Cached(soundAsset.Find(soundKey)) is not null;

    /// <summary>Mutes or unmutes either the music or the sound effects.</summary>
    public void MuteAllSounds(bool isMute, bool isMusic)
    {
        // The ref makes the assignment below write the chosen field itself. Volume is reckoned
        // from the asset, so 0.8 goes to 0 when muted and back to 0.8 afterwards.
        ref var multiplier = ref isMusic ? ref musicMultiplier : ref soundMultiplier;
        multiplier = isMute ? 0 : 1;
        foreach (var asset in soundAsset.AssetList.Where(asset => asset.Music == isMusic))
            Cached(asset)?.Volume = asset.Volume * multiplier;
    }

    public void PauseAllSounds(bool isPaused)
    {
        foreach (var instance in eventList.Values)
            instance.IsPaused = isPaused;
    }

    public void StopAllSounds()
    {
        foreach (var instance in eventList.Values)
            instance.Stop();
    }

    public void ChangePitch(float newPitch, string? exceptionSoundKey)
    {
        pitchMultiplier = newPitch;
        // Starts from the asset's own pitch, so repeated calls do not compound: 1.2 at a factor of
        // 0.5 gives 0.6 each time.
        foreach (var asset in soundAsset.AssetList.Where(asset => asset.SoundKey != exceptionSoundKey))
            Cached(asset)?.Pitch = asset.Pitch * newPitch;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!IsInstance)
            return;

        foreach (var asset in soundAsset.AssetList)
            Run.Audio.Prepare(asset.SoundEvent);
    }

    static AudioInstance Create(SoundAssetSO asset) => Run.Audio.Create(asset.SoundEvent, asset.SoundKey);

    AudioInstance? Cached(SoundAssetSO? asset) =>
        asset is not null && eventList.GetValueOrDefault(asset.SoundEvent) is { IsValid: true } instance ? instance : null;

    AudioInstance CachedOrNew(SoundAssetSO asset) => Cached(asset) ?? (eventList[asset.SoundEvent] = Create(asset));

    void Play(AudioInstance instance, SoundAssetSO asset, bool asMusic)
    {
        instance.Pitch = pitchMultiplier * asset.Pitch;
        instance.Volume = (asMusic ? musicMultiplier : soundMultiplier) * asset.Volume;
        // A paused instance resumes where it stood; starting it would play it from the beginning.
        if (instance.IsPaused)
            instance.IsPaused = false;
        else
            instance.Start();
        instance.Release();
    }
}
