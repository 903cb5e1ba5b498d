using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The hardest case for the enemies' badges: a full top row and bosses, marked and under every status.</summary>
sealed class CrowdShots : IShots
{
    public string Prefix => "crowd";

    public void Take(Album album)
    {
        Take(album, "plain", new PlayOptions { Scene = "BattleMeadow" });
        Take(album, "wide", new PlayOptions { Scene = "GameHC", ScreenSize = new Vector2(1440, 1920) });
    }

    static void Take(Album album, string name, PlayOptions options)
    {
        using var game = Play.Start(options with { Saves = Saves.NoLessons });
        var board = new StagedBoard(game);
        board.AwaitTurn();
        foreach (var enemy in game.FindAll<EnemyUnitBehavior>())
            enemy.SetActive(false);

        var marked = Place("GOBLIN SHAMAN", 2, 3, statuses: 1);
        Place("SPHINX", 4, 3, statuses: 2);
        Place("KOBOLD", 0, 3, statuses: 3);
        Place("MINOTAUR", 6, 3, statuses: 3);
        Place("GOBLIN ARCHER", 5, 0, statuses: 0);
        Place("GOBLIN", 1, 0, statuses: 1);
        Place("GOBLIN", 2, 0, statuses: 4);
        game.Frames();
        game.Tap(marked);
        game.Seconds(1);
        album.Save(game, name);

        SceneObject Place(string id, int x, int y, int statuses)
        {
            var grid = board.Level.Current!.Wave.Grid;
            var enemy = Content.Single<EnemyRepo>().CreateEnemyUnit(id, 1)!;
            enemy.Position = grid.GetCellCenterPosition(x, y);
            enemy.GetInChildren<IOrderedRenderer>()!.SetRendererOrder(y, grid.Column);
            foreach (var status in Enum.GetValues<StatusEffect>().Take(statuses))
                enemy.EffectController.Add(status, _ => true);
            return enemy.Find("Badges/TapArea")!;
        }
    }
}
