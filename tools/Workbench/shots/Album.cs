namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plays to the screens of one area and saves them. Every such class is found by the <c>shots</c> verb.</summary>
interface IShots
{
    /// <summary>The start of its files' names, such as "battle".</summary>
    string Prefix { get; }

    void Take(Album album);
}

/// <summary>Saves one area's screenshots as "prefix-name.png", leaving out those that were not asked for.</summary>
sealed class Album(string folder, string prefix, string only, float scale)
{
    public int Count { get; private set; }

    public bool IsWanted => prefix.StartsWith(only, StringComparison.Ordinal) || only.StartsWith(prefix, StringComparison.Ordinal);

    public void Save(Play game, string name)
    {
        var fileName = $"{prefix}-{name}.png";
        if (!fileName.StartsWith(only, StringComparison.Ordinal))
            return;

        var path = Path.Combine(folder, fileName);
        game.Screenshot(path, scale);
        Console.WriteLine(path);

        // Capitals 24 of the game's pixels high are 12 high at 540x960.
        foreach (var (text, pixels) in game.TextSizes.Where(size => size.Pixels < 24 && size.Text.Trim().Length > 0))
            Console.WriteLine($"  small: {pixels:0.0} \"{text.ReplaceLineEndings(" ")}\"");
        Count++;
    }
}
