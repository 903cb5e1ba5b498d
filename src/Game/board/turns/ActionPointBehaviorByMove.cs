namespace Tallowmere.Ravelstone.Board;

/// <summary>Move mode: a drop or a manual blast costs a move, and each full line gives one back.</summary>
public sealed class ActionPointBehaviorByMove(
    MoveCount moveCount,
    IReadOnlyList<PuzzleBlockControllerUI> puzzleBlockList,
    IReadOnlyList<CharacterModel> characterModelList,
    StalemateManager? stalemateManager) : ActionPointHandler(moveCount, puzzleBlockList, characterModelList, stalemateManager)
{
    public override void Execute(BlastResult blastResult, PuzzleBlockControllerUI? currentController, bool isAutoBlast)
    {
        Moves.GainMove(blastResult.LineCount);
        if (!isAutoBlast)
            Moves.SpendMove(1);
    }

    public override void MakeMove()
    {
        if (CheckAllBlocksAvailability())
            RefreshAllSlot();
        CheckStalemate(() => Moves.SpendMove(1));
    }
}
