namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The board under the pointer: a hint, a refused drop and its reason, a blast and a stalemate.</summary>
sealed class BoardShots : IShots
{
    static readonly Int2[] Post = [new(0, -2), new(0, -1), new(0, 0), new(0, 1), new(0, 2)];
    static readonly Int2[] Crown = [new(-1, 0), new(0, 0), new(1, 0), new(-1, 1), new(1, 1)];

    public string Prefix => "board";

    public void Take(Album album)
    {
        using var game = Play.Start("BattleMeadow");
        var board = new StagedBoard(game);
        board.AwaitTurn();
        board.Deal(StagedBoard.Bar, Post, Crown);
        board.Lay((x, y) => (y == 2 && x is < 3 or > 5) || (x == 3 && y != 2), (x, y) => (Enums.BlockColor)(1 + (((x + y) / 2) % 5)));
        game.Until(() => board.Slots[0].IsHinted);
        SaveAfter(0.6f, "hint");

        board.Hold(2, 3, 5.5f);
        SaveAfter(0.2f, "refused");
        game.Release();
        SaveAfter(0.6f, "refused-why");
        board.Hold(2, 3, 5.5f);
        game.Move(board.PointOf(5.3f, -2));
        SaveAfter(0.2f, "carried");
        game.Release();

        board.Hold(0, 4, 2);
        SaveAfter(0.15f, "preview");
        game.Release();
        SaveAfter(0.12f, "blast");
        SaveAfter(0.35f, "blast-shots");

        board.Deal(StagedBoard.Dot, Post, Crown);
        board.Lay((x, y) => (x + y) % 2 == 0);
        board.Drop(0, 1, 0);
        SaveAfter(0.8f, "stalemate");
        SaveAfter(0.85f, "stalemate-blast");

        void SaveAfter(float seconds, string name)
        {
            game.Seconds(seconds);
            album.Save(game, name);
        }
    }
}
