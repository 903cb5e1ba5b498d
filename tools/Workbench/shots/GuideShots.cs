namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Every step of both parts of the main screen's tutorial.</summary>
sealed class GuideShots : IShots
{
    public string Prefix => "guide";

    public void Take(Album album)
    {
        // The last is a player who lost the first battle at its fourth wave.
        foreach (var (saves, part) in new[] { (Saves.PartOneDue, "1"), (Saves.PartTwoDue, "2"), (Saves.PartOneDue.AtLevel(1, 4), "1-lost") })
        {
            using var game = Play.From(saves, "Main");
            var pupil = new Pupil(game);
            pupil.StepShown += guide => album.Save(game, $"{part}-{guide.CurrentIndex:00}");
            pupil.Follow();
        }
    }
}
