using System.CommandLine;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Saves a picture of every screen of the game.</summary>
static class ShotsVerb
{
    public static Command Command()
    {
        var folder = new Argument<string>("DIR") { Description = "The folder for the pictures." };
        var only = new Option<string>("--only") { Description = "Only the pictures whose names start with this.", HelpName = "PREFIX" };
        var scale = new Option<float>("--scale") { Description = "Size relative to the game's screen.", DefaultValueFactory = _ => 1 };
        var command = new Command("shots", "Play to every screen and save it as a PNG.") { folder, only, scale };
        command.SetAction(line => Execute(line.GetRequiredValue(folder), line.GetValue(only) ?? "", line.GetValue(scale)));
        return command;
    }

    static int Execute(string folder, string only, float scale)
    {
        var (saved, failed) = (0, 0);
        foreach (var shots in AllShots())
        {
            var album = new Album(folder, shots.Prefix, only, scale);
            try
            {
                if (album.IsWanted)
                    shots.Take(album);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"{shots.Prefix}: {exception}");
                failed++;
            }

            saved += album.Count;
        }

        Console.WriteLine($"shots={saved} failures={failed}");
        return saved > 0 && failed == 0 ? 0 : 1;
    }

    static IEnumerable<IShots> AllShots() => typeof(IShots).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IShots)))
        .Select(type => (IShots)Activator.CreateInstance(type)!)
        .OrderBy(shots => shots.Prefix, StringComparer.Ordinal);
}
