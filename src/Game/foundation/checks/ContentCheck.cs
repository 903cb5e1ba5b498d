namespace Tallowmere.Ravelstone.Foundation;

/// <summary>Content that can tell what is wrong with its own data.</summary>
public interface IChecked
{
    void Check(ContentCheck check);
}

/// <summary>Takes the errors of one piece of content, and lets it look at the other assets.</summary>
public sealed class ContentCheck(IReadOnlyList<object> assets, Action<string> report)
{
    /// <summary>Shared by all the checks of one pass.</summary>
    internal HashSet<(string Key, string What)> Claims { get; init; } = [];

    /// <summary>Reports the message unless the condition holds, and returns the condition.</summary>
    public bool Require(bool condition, string message)
    {
        if (!condition)
            report(message);
        return condition;
    }

    /// <summary>Reports each key that occurs more than once; <paramref name="what"/> names the kind of key.</summary>
    public void RequireUnique<T>(IEnumerable<T> keys, string what)
    {
        foreach (var group in keys.GroupBy(key => key).Where(group => group.Count() > 1))
            report($"Duplicate {what} \"{group.Key}\".");
    }

    /// <summary>Reports a key of that kind that another piece of content has claimed already.</summary>
    public void Claim(string key, string what) => Require(Claims.Add((key, what)), $"Duplicate {what} \"{key}\".");

    public void RequireSound(string key) =>
        Require(All<ISoundCatalogue>().Any(sounds => sounds.HasSound(key)), $"Unknown sound \"{key}\".");

    /// <summary>Every asset that is a <typeparamref name="T"/>.</summary>
    public IEnumerable<T> All<T>() => assets.OfType<T>();
}
