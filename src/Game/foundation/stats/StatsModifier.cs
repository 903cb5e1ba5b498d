namespace Tallowmere.Ravelstone.Foundation;

/// <summary>The keyed factors that perks, skills and blasts put on one stat.</summary>
public sealed class StatsModifier
{
    readonly Dictionary<string, float> factors = [];

    public IReadOnlyDictionary<string, float> ModifierList => factors;

    public void AddModifier(string modifierKey, float modifierPercentage) => factors[modifierKey] = modifierPercentage;

    public void RemoveModifier(string modifierKey) => factors.Remove(modifierKey);

    /// <summary>Factors add up: 1.2 and 1.1 give 2.3 times the value. With none the value stays as it is.</summary>
    public float GetModifiedValue(float value)
    {
        if (factors.Count == 0)
            return value;

        var sum = 0f;
        foreach (var factor in factors.Values)
            sum += factor;
        return sum * value;
    }
}
