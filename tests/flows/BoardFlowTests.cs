/*
 * Checks the player's turn on the puzzle board: dragging, tapping and refusing blocks, blasting
 * lines, hints and stalemates. Begin must come first in a test: it starts a scene, waits for the
 * turn, lays the filled cells by a predicate and deals known shapes, and it sets the two fields
 * the helpers read. MoveMode counts moves, which drops cost and lines give back, while SlotMode
 * ends the turn at the third used slot. The board has 8 by 8 cells and a turn starts with 3 moves,
 * from which many expected numbers follow.
 */
using Tallowmere.Ravelstone.Workbench;
using static Tallowmere.Ravelstone.Workbench.StagedBoard;

namespace Tallowmere.Ravelstone.Tests;

public sealed class BoardFlowTests : IDisposable
{
    const string MoveMode = "BattleMeadow";
    const string SlotMode = "GameHC";

    Play game = null!;
    StagedBoard board = null!;

    bool IsBannerUp => game.FindAll<StalemateView>().Count > 0;
    bool[] UsedSlots => [.. board.Slots.Select(slot => slot.IsUsed)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tapped_block_turns_and_is_dropped_that_way()
    {
        // Turning costs no move, so 3 are left after the tap. The Bar is laid by its middle cell,
        // so the turned one dropped at (0, 1) fills rows 0 to 2 of column 0.
        Begin(MoveMode, (_, _) => false, Bar);

        game.Tap("Slot0");
        Assert.Equal((0, 3), (board.BlockCount, board.Moves));
        board.Drop(0, 0, 1);

        var filled = board.Manager.MainGrid.Cells.Where(cell => !cell.IsEmpty);
        Assert.Equal([new(0, 0), new(0, 1), new(0, 2)], filled.Select(cell => cell.CellPosition));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_finger_holds_its_block_a_cell_above_it_and_a_mouse_right_under_it(bool usesTouch, int rowsAbove)
    {
        Begin(MoveMode, (_, _) => false, Dot);
        game.UsesTouch = usesTouch;

        board.Drop(0, 3, 3);

        var filled = board.Manager.MainGrid.Cells.Where(cell => !cell.IsEmpty);
        Assert.Equal([new(3, 3 + rowsAbove)], filled.Select(cell => cell.CellPosition));
    }

    [Theory]
    [InlineData(3, 4, "Cell taken")]
    [InlineData(7, 0, "Off the board")]
    [InlineData(3, 9, "Off the board")]
    [InlineData(3, -3, "")]
    public void A_drop_on_a_block_or_over_the_edge_puts_the_block_back_and_says_why(int x, int y, string reason)
    {
        // A Bar spans one cell to each side of its middle: at (3, 4) it meets the block on (4, 4),
        // at (7, 0) it would need column 8. Letting go well below the board, at row -3, puts the
        // block back without a message.
        Begin(MoveMode, (column, row) => (column, row) == (4, 4), Bar);
        var messages = game.Find<CoreMessageView>();

        board.Hold(0, x, y);
        Assert.False(game.Find<PuzzleBlockControllerWS>().IsValid);
        Assert.Equal("", messages.Shown);
        game.Release();

        AssertNoBlockWasUsed(blocks: 1);
        Assert.Equal(reason, messages.Shown);
        game.Seconds(2.5f);
        Assert.Equal(("", false), (messages.Shown, messages.message.IsActive));
    }

    [Fact]
    public void The_multiplier_comes_back_once_the_reason_for_a_refused_drop_has_been_read()
    {
        Begin(MoveMode, (x, y) => y == 0 && x > 0, Dot, Bar);
        var messages = game.Find<CoreMessageView>();
        // Row 0 lacks just this cell, so the Dot completes it and brings up the multiplier 1,
        // which the refusal then covers for a while.
        board.Drop(0, 0, 0);
        Assert.Equal($"{1}", messages.Shown);

        board.Drop(1, 7, 3);
        Assert.Equal("Off the board", messages.Shown);
        game.Seconds(2.5f);
        Assert.Equal(($"{1}", true), (messages.Shown, messages.message.IsActive));
    }

    [Fact]
    public void A_fence_refuses_drops_but_completes_no_line()
    {
        Begin(MoveMode, (_, _) => false, Dot);
        // Only (2, 2) takes a drop. If the closed cells counted as filled, the Dot there would
        // complete its row and column and vanish; one block and 2 moves left show that it did not.
        board.Manager.Fence = new HashSet<Int2> { new(2, 2) };

        board.Drop(0, 3, 3);
        AssertNoBlockWasUsed(blocks: 0);
        board.Drop(0, 2, 2);

        Assert.Equal((1, 2), (board.BlockCount, board.Moves));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_or_a_lost_focus_in_mid_drag_puts_the_block_back(bool pauses)
    {
        Begin(MoveMode, (_, _) => false, Dot);
        board.Hold(0, 3, 3);

        if (pauses)
            TimeScale.Scale = 0;
        else
            game.Focus(false);
        game.Release();

        AssertNoBlockWasUsed(blocks: 0);
    }

    [Fact]
    public void Drops_cost_moves_and_lines_give_them_back_and_raise_the_multiplier()
    {
        // Column 0 and row 0 are filled except for their corner, 14 blocks in all. The Dot on the
        // corner completes both, so 2 moves less 1 plus 2 give 3, the 15 blasted cells yield 15
        // characters, and only the block on (5, 5) remains.
        Begin(MoveMode, (x, y) => (x == 0) != (y == 0), Dot, Dot, Dot);

        board.Drop(0, 5, 5);
        Assert.Equal(2, board.Moves);

        board.Hold(1, 0, 0);
        Assert.Equal(2, game.FindAll("BlastPreview").Count);
        game.Release();
        Assert.Equal((3, 1), (board.Moves, board.BlockCount));
        Assert.Equal(15, game.FindAll<CharacterUnitBehavior>().Count);
        Assert.Equal($"{1.5f}", game.Find<CoreMessageView>().messageText.Text);

        board.Drop(2, 6, 6);
        Assert.Equal([false, false, false], UsedSlots);
    }

    [Fact]
    public void The_last_move_ends_the_turn_and_a_press_held_into_the_next_one_does_nothing()
    {
        Begin(MoveMode, (_, _) => false, Dot, Dot, Dot);
        for (var slot = 0; slot < 3; slot++)
            board.Drop(slot, slot, 0);
        Assert.IsType<TransitionState>(board.Level.State);
        Assert.All(board.Slots, slot => Assert.False(slot.PuzzleBlockController.BlockContainer.IsActive));

        // This press begins between turns, on a slot that has nothing to pick up; holding it into
        // the next turn must not grab the new block.
        game.Press(game.PointOf(board.Slots[0]));
        board.AwaitTurn();
        game.Move(board.PointOf(4, 4), 0.1f);
        game.Release();

        AssertNoBlockWasUsed(blocks: 3);
    }

    [Fact]
    public void In_slot_mode_a_line_refills_its_slot_and_the_third_used_slot_ends_the_turn()
    {
        Begin(SlotMode, (x, y) => y == 0 && x > 0, Dot, Dot, Dot);

        board.Drop(1, 5, 5);
        board.Drop(0, 0, 0);
        Assert.Equal([false, true, false], UsedSlots);

        board.Deal(Dot);
        board.Drop(0, 1, 1);
        Assert.True(board.Manager.IsGridActive);
        board.Drop(2, 2, 2);
        Assert.IsType<TransitionState>(board.Level.State);
    }

    [Fact]
    public void In_slot_mode_further_lines_refill_used_slots_and_then_cast_the_bonus_skill()
    {
        Begin(SlotMode, (x, y) => x < 3 && y > 0, Bar, Dot);
        // Slot 1 is used first. The Bar then closes columns 0 to 2 at once: of the three lines one
        // refills slot 0, one refills slot 1 and the third casts the skill.
        board.Drop(1, 6, 6);

        board.Drop(0, 1, 0);

        Assert.Equal([false, false, false], UsedSlots);
        game.Until(() => game.Shows("Bonus Bolt"), timeout: 2);
    }

    [Theory]
    [InlineData(SlotMode, 3)]
    [InlineData(MoveMode, 12)]
    public void A_tap_on_a_block_blasts_its_square_where_allowed_and_uses_no_selected_slot(string scene, int left)
    {
        // Of the 4 by 3 blocks, a blast around (1, 1) takes the nine from (0, 0) to (2, 2) and
        // leaves 3; in MoveMode the tap blasts nothing and leaves all 12.
        Begin(scene, (x, y) => x < 4 && y < 3);
        board.Manager.IsRotateAllowed = false;
        game.Tap("Slot0");

        game.TapAt(board.PointOf(1, 1));

        AssertNoBlockWasUsed(blocks: left);
    }

    [Fact]
    public void A_press_that_began_elsewhere_or_under_the_pause_screen_blasts_nothing()
    {
        Begin(SlotMode, (x, y) => x < 4 && y < 3);

        game.Drag(game.Find("RefreshButton"), board.PointOf(1, 1));
        game.Tap("PauseButton");
        game.TapAt(board.PointOf(0, 0));

        AssertNoBlockWasUsed(blocks: 12);
    }

    [Fact]
    public void The_hint_marks_a_place_for_the_cheapest_block_until_the_turn_ends()
    {
        Begin(MoveMode, (x, y) => (x, y) == (0, 0), Bar, Dot, Bar);

        game.Until(() => game.FindAll("HintMarker").Count > 0);
        Assert.Equal(board.PointOf(1, 0), game.PointOf(Assert.Single(game.FindAll("HintMarker"))));
        Assert.Equal([false, true, false], board.Slots.Select(slot => slot.IsHinted));

        game.Tap("FightButton");
        Assert.Empty(game.FindAll("HintMarker"));
        Assert.False(board.Slots[1].IsHinted);
    }

    [Theory]
    [InlineData("drop it", false)]
    [InlineData("turn it", false)]
    [InlineData("deal anew", false)]
    [InlineData("cover a cell", false)]
    [InlineData("drop another", true)]
    [InlineData("turn another", true)]
    public void The_hint_goes_with_its_block_or_its_cells_and_stays_for_a_move_that_leaves_both(string move, bool stays)
    {
        Begin(MoveMode, (x, y) => (x, y) == (0, 0), Bar, Bar, Bar);
        game.Until(() => game.FindAll("HintMarker").Count > 0);
        Assert.Equal([true, false, false], board.Slots.Select(slot => slot.IsHinted));

        switch (move)
        {
            case "drop it": board.Drop(0, 4, 5); break;
            case "turn it": game.Tap("Slot0"); break;
            case "deal anew": game.Tap("RefreshButton"); break;
            // Centred on (4, 0), the Bar takes columns 3 to 5 of row 0 and so one of the hinted
            // cells, while the same Bar at (4, 5) leaves them free.
            case "cover a cell": board.Drop(1, 4, 0); break;
            case "drop another": board.Drop(1, 4, 5); break;
            case "turn another": game.Tap("Slot1"); break;
        }

        game.Frames();
        Assert.Equal(stays ? 3 : 0, game.FindAll("HintMarker").Count);
        Assert.Equal([stays, false, false], board.Slots.Select(slot => slot.IsHinted));
    }

    /// <summary>The hint wakes, searches the board and shows its marks on a board that has been waiting, and none of it allocates.</summary>
    [Fact]
    public void A_waiting_turn_allocates_nothing_in_its_steps_through_the_hints_wake()
    {
        Begin(MoveMode, (x, y) => y == 0 && x > 1, Bar, Bar, Bar);
        game.Seconds(1);
        var (allocated, start) = (0L, 0L);
        // Both delegates are created before they are attached, so their own memory is not counted.
        // The counter is per thread and is read only around each frame, which leaves out what the
        // test allocates in between.
        Action begin = () => start = GC.GetAllocatedBytesForCurrentThread();
        Action end = () => allocated += GC.GetAllocatedBytesForCurrentThread() - start;
        game.FrameStarting += begin;
        game.FramePlayed += end;

        // Waiting past hintDelay puts the hint inside the measured time; the three markers below
        // prove it, as a hint that never came could also allocate nothing.
        game.Seconds(game.Find<PuzzleBlockHintManager>().hintDelay + 1);
        game.FrameStarting -= begin;
        game.FramePlayed -= end;

        Assert.Equal(3, game.FindAll("HintMarker").Count);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void With_no_room_the_hint_points_at_the_fight_button()
    {
        Begin(MoveMode, Chequered, Bar, Bar, Bar);

        game.Until(() => game.Find("FightButton").Require<Animator>().State == "Hint", timeout: 10);
    }

    [Fact]
    public void A_stalemate_holds_the_turn_blasts_the_middle_free_and_then_spends_the_move()
    {
        Begin(MoveMode, Chequered, Dot, Bar, Bar);
        // In the chequered pattern no two free cells share a side, so once the Dot is placed the
        // two Bars fit nowhere. The Dot brings the 32 blocks to 33, and its move is spent only
        // after the banner, which is why 3 are still left below.
        board.Drop(0, 7, 0);
        Assert.True(IsBannerUp);

        game.TapAt(game.PointOf(game.Find("FightButton")));
        board.Hold(1, 3, 4);
        Assert.False(board.Manager.IsDragging);
        game.Release();
        Assert.Equal(3, board.Moves);

        game.Until(() => !IsBannerUp);
        Assert.Equal((2, 33 - 12), (board.Moves, board.BlockCount));
        Assert.Equal([true, false, false], UsedSlots);
        Assert.True(board.Manager.IsGridActive);
    }

    [Fact]
    public void In_slot_mode_a_stalemate_loses_the_level_but_not_during_a_pause()
    {
        Begin(SlotMode, Chequered, Dot, Bar, Bar);

        board.Drop(0, 7, 0);
        // Game time stands still at scale 0, so three seconds of waiting must not bring the
        // stalemate to its end.
        TimeScale.Scale = 0;
        game.Seconds(3);
        Assert.IsType<PrepareState>(board.Level.State);

        TimeScale.Scale = 1;
        game.Until(() => !IsBannerUp);

        Assert.IsType<ResultState>(board.Level.State);
    }

    [Theory]
    [InlineData(SlotMode)]
    [InlineData(MoveMode)]
    public void A_stalemate_neither_loses_nor_blasts_when_the_wave_is_won_behind_its_banner(string scene)
    {
        Begin(scene, Chequered, Dot, Bar, Bar);
        board.Drop(0, 7, 0);
        Assert.True(IsBannerUp);
        var blocks = board.BlockCount;

        board.Level.CurrentFinished(board.Level.Current!, success: true);
        game.Until(() => !IsBannerUp);

        Assert.IsType<WaveClearState>(board.Level.State);
        Assert.Equal(blocks, board.BlockCount);
    }

    [Fact]
    public void A_new_deal_changes_only_the_free_slots_costs_no_move_and_looks_for_a_stalemate()
    {
        Begin(MoveMode, (_, _) => false, Dot, Dot, Dot);
        board.Drop(0, 0, 0);
        var before = board.Slots.Select(slot => slot.CharacterCard).ToList();
        // A full board turns the new deal into a stalemate at once. Slot 0 is used and must keep
        // its card, and the 2 moves left by the first drop must survive both the deal and the
        // blast.
        board.Lay((_, _) => true);

        game.Find<PuzzleBlockManager>().ActionPointHandler.RedealFreeSlots();
        Assert.True(IsBannerUp);
        game.Until(() => !IsBannerUp);

        Assert.Equal([true, false, false], board.Slots.Zip(before, (slot, card) => slot.CharacterCard == card));
        Assert.Equal(2, board.Moves);
    }

    static bool Chequered(int x, int y) => (x + y) % 2 == 0;

    void Begin(string scene, Func<int, int, bool> isFilled, params Int2[][] shapes)
    {
        game = Play.Start(scene);
        board = new StagedBoard(game);
        board.AwaitTurn();
        board.Lay(isFilled);
        board.Deal(shapes);
    }

    /// <summary>
    /// Fits only a turn that still has all 3 moves. A slot counts as untouched when it is unused
    /// and its block is visible again, and no block may still hang on the pointer.
    /// </summary>
    void AssertNoBlockWasUsed(int blocks)
    {
        Assert.Equal((blocks, 3), (board.BlockCount, board.Moves));
        Assert.All(board.Slots, slot => Assert.True(!slot.IsUsed && slot.PuzzleBlockController.BlockContainer.IsActive));
        Assert.False(game.Find<PuzzleBlockControllerWS>().IsHeld);
    }
}
