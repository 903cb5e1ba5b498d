using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowmere.Ravelstone.Foundation;

/// <summary>The checks that several kinds of game data share.</summary>
public static class GameDataChecks
{
    static readonly string[] Layers = ["Block", "Hero", "Enemy", "PlayerWall"];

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

    /// <summary>Reports a member that the code treats as optional but that this use cannot do without.</summary>
    public static void RequireSet(this ContentCheck check, object? value, string id, string what) =>
        check.Require(value is not null, $"\"{id}\" has no {what}.");

    /// <summary>A misspelt physics layer would only show as shots that pass through everything.</summary>
    public static void RequireLayers(this ContentCheck check, IEnumerable<string> layers)
    {
        foreach (var layer in layers)
            check.Require(Layers.Contains(layer), $"Unknown layer \"{layer}\": use {string.Join(", ", Layers)}.");
    }

    public static void RequireClips(this ContentCheck check, ClipSet set, params IEnumerable<string?> names)
    {
        foreach (var name in names.OfType<string>())
            check.Require(set.Clips.ContainsKey(name), $"Unknown clip \"{name}\".");
    }

    public static void RequireUnit(this ContentCheck check, string typeId, int level = 1) => check.Require(
        check.All<CharacterDefinition>().Any(unit => unit.TypeId == typeId && unit.GetLevelDefinition(level) is not null),
        $"There is no \"{typeId}\" of level {level}.");

    public static void RequireCurrency(this ContentCheck check, string id) =>
        check.Require(
            check.All<WalletRepositorySO>().Any(wallet => wallet.Repository.GetSource().HasCurrency(id)), $"Unknown currency \"{id}\".");
}
