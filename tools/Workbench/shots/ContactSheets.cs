namespace Tallowmere.Ravelstone.Workbench;

/// <summary>All characters and all icons side by side, as the game's own renderer draws them.</summary>
sealed class ContactSheets : IShots
{
    const float CaptionHeight = 34;

    public string Prefix => "art";

    public void Take(Album album)
    {
        Save(album, "characters", columns: 7, side: 280, "heroes", "enemies", "commanders", "obstacles", "chests");
        Save(album, "icons", columns: 13, side: 150, "icons", "skills", "spells", "perks", "status", "actions", "shots");
    }

    static void Save(Album album, string name, int columns, float side, params string[] folders)
    {
        List<string> ids;
        using (new Play(new PlayOptions()))
            ids = [.. folders.SelectMany(Art.List).Where(id => !id.EndsWith("-backdrop", StringComparison.Ordinal))];

        var cell = new Vector2(side, side + CaptionHeight);
        var rows = (ids.Count + columns - 1) / columns;
        using var game = new Play(new PlayOptions { ScreenSize = cell * new Vector2(columns, rows) });
        Canvas.Screen("Sheet", 0)
            .With(new Image { Color = Color.Hex("#4a4384") })
            .With(ids.Select((id, i) => Cell(id).Sized(cell.X, cell.Y).At(Anchor.TopLeft, (i % columns + 0.5f) * cell.X, -(i / columns + 0.5f) * cell.Y)))
            .SceneObject.AddToScene();
        album.Save(game, name);
    }

    static UiRect Cell(string id) => new UiRect(id).With(
        new Image(Art.Get(id)) { PreserveAspect = true }.On(new UiRect()).Stretched(12, 12, 12, CaptionHeight + 4),
        new Label(Path.GetFileName(id)) { FontSize = 20, Fit = TextFit.Shrink }.On(new UiRect()).AlongBottom(CaptionHeight, margin: 4));
}
