namespace Tallowmere.Ravelstone.Foundation;

/// <summary>One sound effect or piece of music, and the key that plays it.</summary>
public sealed class SoundAssetSO
{
    public required string SoundKey;
    public required SoundRecipe SoundEvent;
    public float Volume = 1;
    public float Pitch = 1;
    public bool Music;
}

/// <summary>The list of all sounds. Where two share a key, the first counts.</summary>
public sealed class SceneSoundAssetSO
{
    public List<SoundAssetSO> AssetList = [];

    public SoundAssetSO? Find(string? soundKey) => AssetList.Find(asset => asset.SoundKey == soundKey);
}
