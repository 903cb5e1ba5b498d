namespace Tallowmere.Ravelstone.Board;

/// <summary>Finds out whether any of the free blocks still fits on the board.</summary>
public sealed class StalemateManager(Grid mainGrid, IStalemateAction? action, bool isRotateAllowed)
{
    /// <summary>Hands control back at once when a shape fits, and otherwise to the stalemate action.</summary>
    public void CheckStalemate(IReadOnlyList<IReadOnlyList<Int2>> shapes, Action? onReleaseControl)
    {
        if (shapes.Count == 0)
            Log.Error("No available block shape for check.");
        else if (shapes.Any(isRotateAllowed ? CheckIfALegalMoveLeftForAnyRotationOfAShape : CheckIfAnyLegalMoveLeftForShape))
            onReleaseControl?.Invoke();
        else
            action?.Execute(onReleaseControl);
    }

    bool CheckIfAnyLegalMoveLeftForShape(IReadOnlyList<Int2> shape) => mainGrid.Cells.Any(cell => mainGrid.Fits(shape, cell.CellPosition));

    bool CheckIfALegalMoveLeftForAnyRotationOfAShape(IReadOnlyList<Int2> shape)
    {
        for (var turn = 0; turn < 4; turn++, shape = PuzzleBlock.Turned(shape))
        {
            if (CheckIfAnyLegalMoveLeftForShape(shape))
                return true;
        }

        return false;
    }
}
