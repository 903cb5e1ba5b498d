namespace Tallowmere.Ravelstone.Skill;

/// <summary>The battle's objects that skills reach by name.</summary>
public sealed class DependencyResolver
{
    public const string PlayerWallKey = "PlayerWall";
    public const string GridKey = "Grid";

    readonly Dictionary<string, object?> effectParamaters = [];

    public void Subscribe(string key, object? value) => effectParamaters[key] = value;

    public void UnSubscribe(string key) => effectParamaters.Remove(key);

    /// <summary>Null for an absent key; a value of another type throws.</summary>
    public T? GetAs<T>(string key)
        where T : class => (T?)effectParamaters.GetValueOrDefault(key);
}
