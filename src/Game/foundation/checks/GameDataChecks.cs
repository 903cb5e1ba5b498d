using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowmere.Ravelstone.Foundation;

/// <summary>The checks that several kinds of game data share.</summary>
public static class GameDataChecks
{
    /// <summary>Levels are climbed one at a time, so a gap in the rows would be met sooner or later.</summary>
    public static void RequireLevelRows(this ContentCheck check, IEnumerable<int> levels)
    {
        var listed = levels.ToList();
        check.RequireUnique(listed, "level row");
        foreach (var missing in Enumerable.Range(1, listed.Append(1).Max()).Except(listed))
            check.Require(false, $"Missing the row of level {missing}.");
    }

    /// <summary>Keeps a description honest: its numbers must be exactly these, in order.</summary>
    public static void RequireStated(this ContentCheck check, string description, IEnumerable<float> figures)
    {
        var stated = Regex.Matches(description, @"\d+(\.\d+)?").Select(match => float.Parse(match.Value, CultureInfo.InvariantCulture));
        var real = figures.ToList();
        check.Require(stated.SequenceEqual(real), $"\"{description}\" must state these numbers in order: {string.Join(", ", real)}.");
    }

    public static void RequireCurrency(this ContentCheck check, string id) =>
        check.Require(
            check.All<WalletRepositorySO>().Any(wallet => wallet.Repository.GetSource().HasCurrency(id)), $"Unknown currency \"{id}\".");
}
