namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>Factors that lie on one stat at the same time. Whichever ends last leaves the value from before the first.</summary>
sealed class StackedFactors
{
    readonly List<float> factors = [];
    float original;

    /// <summary>Returns the stat's new value.</summary>
    public float Add(float factor, float current)
    {
        if (factors.Count == 0)
            original = current;
        factors.Add(factor);
        return current * factor;
    }

    /// <summary>Returns the stat's value under the factors that remain.</summary>
    public float Remove(float factor)
    {
        factors.Remove(factor);
        return factors.Aggregate(original, (value, remaining) => value * remaining);
    }
}
