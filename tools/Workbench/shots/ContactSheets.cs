using Tallowmere.Ravelstone.Scenes;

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
        game.Frames();
        Canvas.Screen("Sheet", int.MaxValue)
            .With(Ui.Fill("Paper", Color.Hex("#4a4384")))
            .With(Ui.Grid("Pictures", columns, cell, spacing: 0).Stretched().Do(grid => grid.FitsContent = false).With(ids.Select(Cell)))
            .SceneObject.KeepAcrossScenes();
        game.Frames();
        album.Save(game, name);
    }

    static UiRect Cell(string id) => Ui.Box(id,
        Ui.Icon(id, 0).Stretched(12, 12, 12, CaptionHeight + 4),
        Ui.Text(Path.GetFileName(id), 20).AlongBottom(CaptionHeight, margin: 4));
}
