namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Marks a text, or a list of texts, that must name a sound unless it is empty: in the content, or written in the code.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class SoundKeyAttribute : Attribute;

/// <summary>An asset that defines sound keys.</summary>
public interface ISoundCatalogue
{
    bool HasSound(string key);
}
