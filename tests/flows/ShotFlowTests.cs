/*
 * Plays real turns in the "BattleMeadow" scene and checks what blasts and hits do to enemies,
 * heroes, damage numbers and glowing blocks. xUnit builds a new instance for each test, so the
 * constructor starts a separate game, stages its board and waits for the player's turn, and
 * Dispose ends that game. A test then lays blocks, deals a card, drops or holds it, and moves time
 * on by frames or seconds before it asserts.
 */
using Tallowmere.Ravelstone.Workbench;
using static Tallowmere.Ravelstone.Workbench.StagedBoard;

namespace Tallowmere.Ravelstone.Tests;

public sealed class ShotFlowTests : IDisposable
{
    const float Sturdy = 1000;

    readonly Play game = Play.Start("BattleMeadow");
    readonly StagedBoard board;

    public ShotFlowTests()
    {
        board = new StagedBoard(game);
        board.AwaitTurn();
    }

    IReadOnlyList<EnemyUnitBehavior> Enemies => game.FindAll<EnemyUnitBehavior>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_dying_enemy_stops_the_rest_of_its_column_and_the_blasted_heroes_go_with_their_shots()
    {
        var (front, back) = (Enemies[0], Enemies[1]);
        // Both enemies now share a column, so a shot has to get past the front one to reach the
        // back one.
        back.Position = front.Position + Vector2.UnitY;
        (front.HP, back.HP) = (1, Sturdy);
        var column = ColumnOf(front);
        // The cell at y 0 stays open, so the dot dropped there completes the column.
        board.Lay((x, y) => x == column && y > 0, (_, _) => Enums.BlockColor.Blue);
        board.Deal(Dot);

        board.Drop(0, column, 0);
        // Collected while the heroes still stand, because their children cannot be looked up once
        // they have gone.
        var pictures = game.FindAll<CharacterUnitBehavior>().SelectMany(actor => actor.SceneObject.Children).ToList();
        Assert.Equal(8, pictures.Count);
        game.Until(() => game.FindAll<CharacterUnitBehavior>() is []);

        Assert.DoesNotContain(pictures, picture => picture.Exists());
        // Gives any shot still in flight time to land, so the untouched health below means
        // something.
        game.Seconds(3);
        Assert.False(front.Exists());
        Assert.Equal(Sturdy, back.HP);
    }

    [Fact]
    public void A_damage_number_stays_where_it_appeared_when_its_enemy_moves_and_the_next_one_appears_on_the_enemy()
    {
        var enemy = Enemies[0];
        var number = enemy.Require<DamageBillboardController>().damageText.SceneObject;
        enemy.TakeDamage(Lane.Plain(10));
        game.Frames();
        var shown = number.Position;
        var above = shown - enemy.Position;

        var step = new Vector2(1, 0.5f);
        enemy.Position += step;
        game.Frames();
        AssertNear(shown, number.Position);
        enemy.TakeDamage(Lane.Plain(10));
        game.Frames();
        AssertNear(shown, number.Position);

        // A hit on a number that is still showing leaves it in place, as checked above; it moves
        // to the enemy only after it has gone inactive.
        game.Until(() => !number.IsActive);
        enemy.Position += step;
        enemy.TakeDamage(Lane.Plain(10));
        game.Frames();

        AssertNear(enemy.Position + above, number.Position);
    }

    [Fact]
    public void The_blocks_of_a_line_about_to_blast_glow_once_while_the_block_is_held()
    {
        board.Lay((x, y) => y == 0 && x > 0, (x, _) => x % 2 == 0 ? Enums.BlockColor.Red : Enums.BlockColor.Blue);
        board.Deal(Dot);

        board.Hold(0, 0, 0);
        game.Seconds(0.1f);
        // The same tracks are read twice: playing after 0.1 seconds, then stopped with "glow"
        // still current, which rules out a loop.
        var glows = board.Manager.MainGrid.Cells.Where(cell => cell.Item is not null)
            .Select(cell => cell.Item!.GetAllInChildren<ClipComponent>().Single(clips => clips.Track.Clips.Clips.ContainsKey("glow")).Track)
            .ToList();
        Assert.All(glows, track => Assert.Equal(("glow", true), (track.Current, track.IsPlaying)));
        game.Seconds(2);

        Assert.All(glows, track => Assert.Equal(("glow", false), (track.Current, track.IsPlaying)));
        game.Release();
    }

    // The number rises slowly as it fades.
    static void AssertNear(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"{actual} is not at {expected}");

    int ColumnOf(EnemyUnitBehavior enemy)
    {
        var grid = board.Manager.MainGrid;
        // Takes the column whose centre is nearest in X; on a tie MinBy keeps the lower index.
        return Enumerable.Range(0, 8).MinBy(x => MathF.Abs(grid.GetCellCenterPosition(x, 0).X - enemy.Position.X));
    }
}
