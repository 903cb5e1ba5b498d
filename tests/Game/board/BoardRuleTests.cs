/*
 * Covers the rules of the puzzle board: blasts, cell lookup, stalemates, hints, damage
 * multipliers, moves, shapes and the card deck. Board tests draw their grid as text through Draw,
 * which also returns the cells about to be dropped on. The rules run directly on these objects,
 * and just the shape and deck tests need a run.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class BoardRuleTests
{
    static readonly Int2[] Bar = [new(0, 0), new(1, 0), new(2, 0)];

    /// <summary>
    /// In the first picture the drop completes a row and a column, and the crossing cell is listed
    /// twice: 3 + 3 = 6. In the second, two dropped cells share a row that counts once. In the
    /// last, a full row that the drop does not touch stays.
    /// </summary>
    [Theory]
    [InlineData("#o# .#. .#.", 1, 1, 6)]
    [InlineData("... oo# ...", 1, 0, 3)]
    [InlineData("#o# #o# ...", 2, 0, 6)]
    [InlineData("### .o. ...", 0, 0, 0)]
    public void A_drop_blasts_each_full_line_through_it_once_whether_previewed_or_placed(string rows, int across, int up, int entries)
    {
        var (grid, dropped) = Draw(rows);
        var blaster = new PuzzleBlockBlaster(grid);

        // The preview treats the dropped cells as filled while they are still empty, so it must
        // run before Fill.
        var preview = blaster.GetBlastPuzzleBlock(dropped);
        dropped.ForEach(cell => cell.Fill(null));
        var result = blaster.GetBlastPuzzleBlock(dropped);

        Assert.Equal((across, up, entries), (result.XCount, result.YCount, result.BlastList.Count));
        Assert.Equal(preview.BlastList, result.BlastList);
        Assert.Equal(across + up, BlastGridEffect.AreasOf(result, grid).Count());
    }

    [Fact]
    public void A_square_blast_takes_the_filled_cells_on_the_board_and_a_manual_one_needs_a_block_under_it()
    {
        var (grid, _) = Draw("### #.# ###");
        var blaster = new PuzzleBlockBlaster(grid);

        // The square around a corner is clipped to 2 by 2. Its empty cell is missing from the list
        // but still inside the area of the effect.
        var corner = blaster.GetManuelBlast(grid.GetCell(0, 0)!);

        Assert.Equal([new(0, 0), new(0, 1), new(1, 0)], corner.BlastList.Select(cell => cell.CellPosition));
        Assert.Equal([new Rect(0, 0, 2, 2)], BlastGridEffect.AreasOf(corner, grid));
        Assert.True(blaster.GetManuelBlast(grid.GetCell(1, 1)!).IsEmpty);
        Assert.Equal(8, blaster.GetBlastByCenterAndRadius(grid.GetCell(1, 1)!, 5).BlastList.Count);
    }

    [Fact]
    public void A_point_just_outside_the_grid_is_over_no_cell()
    {
        // Covers x from -1 to 5 and y from 5 to 7. The point at -1.1 is a twentieth of a cell
        // outside, which rounding towards zero would put in column 0. The upper edge at 7 no
        // longer belongs to the grid.
        var grid = new Grid(3, 2, new Vector2(2, 1), new Vector2(-1, 5));

        Assert.Equal(new Int2(2, 1), grid.GetCellByWorldPosition(new Vector2(4.9f, 6.9f))?.CellPosition);
        Assert.Null(grid.GetCellByWorldPosition(new Vector2(-1.1f, 5.5f)));
        Assert.Null(grid.GetCellByWorldPosition(new Vector2(0, 7)));
    }

    [Theory]
    [InlineData(true, "goes on")]
    [InlineData(false, "stalemate")]
    public void A_block_that_fits_only_when_turned_is_a_stalemate_only_without_rotation(bool mayRotate, string expected)
    {
        var outcome = "";
        // Just the middle column is free, so the flat bar fits nowhere until it is turned. Both
        // callbacks append, so a double call would show.
        var manager = new StalemateManager(Draw("#.# #.# #.#").Grid, new Reaction(() => outcome += "stalemate"), mayRotate);

        manager.CheckStalemate([Bar], () => outcome += "goes on");

        Assert.Equal(expected, outcome);
    }

    [Fact]
    public void A_hint_prefers_enemy_columns_and_then_the_lowest_leftmost_place()
    {
        var hint = new PuzzleBlockHint(Draw("..... ..... #.#..").Grid);

        // The bottom row has no three free cells side by side, so the bar goes to the row above,
        // at the left.
        Assert.Equal([new(2, 1), new(1, 1), new(0, 1)], hint.GetHint(Bar, null));
        // Columns 2 and 4 draw the bar to the right, where it covers both. Column 4 alone leaves
        // it at the left.
        Assert.Contains(new Int2(4, 1), hint.GetHint(Bar, [4, 2]));
        Assert.Contains(new Int2(0, 1), hint.GetHint(Bar, [4]));
        Assert.Empty(new PuzzleBlockHint(Draw("..#..").Grid).GetHint(Bar, null));
    }

    /// <summary>
    /// The table lists 3 and 9. A count of 4 falls between them and gets 1, while 12 lies past the
    /// end and keeps the last multiplier, 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1.2f)]
    [InlineData(4, 1)]
    [InlineData(12, 2)]
    public void An_unlisted_blast_count_multiplies_by_one_until_the_table_ends(int count, float multiplier) =>
        Assert.Equal(multiplier, new BlastDamageConfig { blastMapConfig = [new(3, 1.2f), new(9, 2)] }.GetMultiplier(count));

    [Fact]
    public void Spending_more_moves_than_are_left_still_reports_zero()
    {
        var moves = new MoveCount(3);
        List<int> reports = [];
        moves.ValueChanged += reports.Add;

        moves.Reset();
        moves.SpendMove(2);
        // One move is left, so the count stops at 0 and does not report -1.
        moves.SpendMove(2);

        Assert.Equal([3, 1, 0], reports);
    }

    [Fact]
    public void A_shape_stays_centred_through_quick_turns_and_a_refill_in_mid_turn()
    {
        using var run = new BareRun();
        var shape = new PuzzleBlock(new Template(() => new SceneObject()), run.Add(new SceneObject()), 10);
        shape.CreateShape(Bar);

        shape.RotateShape();
        run.Seconds(0.3f);
        Assert.Equal([new(0, 0), new(0, -1), new(0, -2)], shape.Offsets);
        Assert.Equal([new(0, 10), new(0, 0), new(0, -10)], shape.Cells.Select(cell => cell.Position));

        shape.RotateShape();
        run.Frames(3);
        // Refills the shape while the turn is still under way. The old turn must not go on moving
        // the cells, which now stand at half a spacing, 5, on either side.
        shape.CreateShape(Bar[..2]);
        run.Seconds(0.3f);
        Assert.Equal([new(-5, 0), new(5, 0)], shape.Cells.Select(cell => cell.Position));
    }

    [Fact]
    public void The_deck_repeats_its_order_and_a_turned_card_changes_no_other()
    {
        using var run = new BareRun();
        var hero = new CharacterDefinition
        {
            TypeId = "HERO",
            CharacterLevelData = [new() { Level = 1 }],
            BlockLayoutList = [new() { Amount = 2, UnitPositions = [.. Bar] }, new() { UnitPositions = [Int2.Zero] }],
        };
        var deck = new Deck([hero.GetCharacterModelOfLevel(1)]);
        CharacterCard[] Round() => [deck.GetTopCard(), deck.GetTopCard(), deck.GetTopCard()];

        var first = Round();
        // Turns one of two cards made from the same layout. The other card and the hero's
        // definition must keep the flat bar, so each card needs a layout of its own.
        first.First(card => card.BlockLayout.Amount == 2).BlockLayout.UnitPositions = PuzzleBlock.Turned(Bar);

        Assert.Equal(first, Round());
        Assert.Single(first, card => card.BlockLayout.UnitPositions.SequenceEqual(Bar));
        Assert.Equal(Bar, hero.BlockLayoutList[0].UnitPositions);
    }

    /// <summary>Rows from the top down: # is filled, and o is where a block is about to be dropped.</summary>
    static (Grid Grid, List<GridCell> Dropped) Draw(string picture)
    {
        var rows = picture.Split(' ');
        var grid = new Grid(rows[0].Length, rows.Length, Vector2.One, Vector2.Zero);
        // Grid rows count from the bottom and text rows from the top, so row 0 reads the last
        // string.
        var marked = grid.Cells.ToLookup(cell => rows[^(cell.CellPosition.Y + 1)][cell.CellPosition.X]);
        foreach (var cell in marked['#'])
            cell.Fill(null);
        return (grid, [.. marked['o']]);
    }

    sealed class Reaction(Action react) : IStalemateAction
    {
        public void Execute(Action? onReleaseControl) => react();
    }
}
