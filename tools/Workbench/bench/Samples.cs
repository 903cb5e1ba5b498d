namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Many measurements of one thing.</summary>
sealed class Samples
{
    readonly List<double> values = [];

    public int Count => values.Count;

    public void Add(double value) => values.Add(value);

    /// <summary>The smallest value that so many in a hundred do not exceed.</summary>
    public double Percentile(int percent) => values.Order().ElementAt((int)Math.Ceiling(Count * percent / 100.0) - 1);
}
