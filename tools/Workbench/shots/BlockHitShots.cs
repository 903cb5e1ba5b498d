namespace Tallowmere.Ravelstone.Workbench;

/// <summary>A block the moment an enemy's shot takes health off it, with the loss rising from its number.</summary>
sealed class BlockHitShots : IShots
{
    public string Prefix => "block";

    public void Take(Album album)
    {
        using var game = Play.Start("BattleMeadow");
        var board = new StagedBoard(game);
        board.AwaitTurn();
        board.Lay((x, y) => y == 4 && x < 7, (x, _) => (Enums.BlockColor)(1 + (x % 5)));
        var blocks = game.FindAll<BlockBehavior>().ToDictionary(block => block, block => block.HP);
        for (var turn = 0; turn < 4 && !IsHit(); turn++)
        {
            game.Tap("FightButton");
            game.Until(() => IsHit() || board.Level.State is PrepareState);
        }

        game.Seconds(0.25f);
        album.Save(game, "hit");

        board.AwaitTurn();
        board.Deal(StagedBoard.Dot, StagedBoard.Dot, StagedBoard.Dot);
        board.Drop(0, 3, 2);
        for (var frame = 0; frame < 4; frame++)
        {
            game.Seconds(0.08f);
            album.Save(game, $"placed-{frame}");
        }

        bool IsHit() => blocks.Any(pair => pair.Key.HP < pair.Value);
    }
}
