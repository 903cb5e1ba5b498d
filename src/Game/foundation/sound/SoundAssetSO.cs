namespace Tallowmere.Ravelstone.Foundation;

/// <summary>One sound effect or piece of music, and the key that plays it.</summary>
public sealed class SoundAssetSO : IChecked
{
    public required string SoundKey;
    public required SoundRecipe SoundEvent;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Music;

    public void Check(ContentCheck check)
    {
        check.Require(Volume is >= 0 and <= 2 && Pitch is >= 0 and <= 2, "Volume and pitch must be from 0 to 2.");
        check.Require(SoundEvent.Seconds > 0, $"The sound \"{SoundKey}\" has no notes.");
    }
}

/// <summary>The list of all sounds. Where two share a key, the first counts.</summary>
public sealed class SceneSoundAssetSO : ISoundCatalogue, IChecked
{
    public List<SoundAssetSO> AssetList = [];

    /// <summary>A key that the code plays must have a sound too, or it would play nothing without a word.</summary>
    public void Check(ContentCheck check)
    {
        foreach (var (key, where) in CodeSoundKeys.Game)
            check.Require(check.All<ISoundCatalogue>().Any(sounds => sounds.HasSound(key)), $"Unknown sound \"{key}\", played by {where}.");
    }

    public SoundAssetSO? Find(string? soundKey) => AssetList.Find(asset => asset.SoundKey == soundKey);

    public bool HasSound(string key) => Find(key) is not null;
}
