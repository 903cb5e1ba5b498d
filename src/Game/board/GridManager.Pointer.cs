namespace Tallowmere.Ravelstone.Board;

// What the pointer does. A gesture counts only if it began on a slot or on the board, in the player's turn, with nothing in front.
public sealed partial class GridManager
{
    /// <summary>Lifts a block dragged by a finger above it, where it can be seen.</summary>
    internal Vector2 fingerOffset = new(0, 1);
    internal float dragDistance = 0.5f;

    const string OffTheBoard = "Off the board";
    const string Taken = "Cell taken";

    /// <summary>Covers the board and takes the presses of manual blasts.</summary>
    internal PointerDownNotifier surface = null!;

    Gesture gesture;
    IReadOnlyList<Int2> currentShape = [];
    BlockCenter blockCenter;
    Vector2 dragStartPosition;
    GridCell? previewedCell;
    bool isBlastPredictionSoundTriggered;

    enum Gesture
    {
        None,
        SlotPressed,
        Dragging,
        BoardPressed,
    }

    /// <summary>When set, blocks may be dropped on these cells only. Lines, stalemates and hints take no notice of it.</summary>
    public IReadOnlySet<Int2>? Fence { get; set; }

    public bool IsDragging => gesture == Gesture.Dragging;

    /// <summary>A mouse hides nothing, so a block dragged by it sits right under it.</summary>
    public Vector2 FingerOffset => Run.Pointer.IsTouch ? fingerOffset : Vector2.Zero;

    bool TakesInput => IsGridActive && Run.Clock.Scale != 0;

    /// <summary>A free slot was pressed: the start of a drag, or of a tap.</summary>
    public void UpdateCurrentPuzzleController(IReadOnlyList<Int2> shape)
    {
        (gesture, currentShape, dragStartPosition) = (Gesture.SlotPressed, shape, InputManager.GetMousePostion());
        if (!TakesInput)
            AbandonPress();
    }

    /// <summary>Lets go of the held block, which goes back to its slot.</summary>
    public void ResetCurrentPuzzleBlock()
    {
        gesture = Gesture.None;
        ResetBlastIndicator();
        puzzleControllerWS.PuzzleBlockController.ResetBlocks();
        puzzlePanelManager.ShowCurrentBlock();
    }

    protected override void OnEnable()
    {
        surface.Pressed.Add(OnBoardPressed);
        Run.Current.FocusChanged += OnFocusChanged;
    }

    protected override void OnDisable()
    {
        surface.Pressed.Remove(OnBoardPressed);
        Run.Current.FocusChanged -= OnFocusChanged;
    }

    protected override void OnUpdate()
    {
        if (gesture == Gesture.None)
            return;

        var pointer = InputManager.GetMousePostion();
        if (!TakesInput)
            AbandonPress();
        if (gesture == Gesture.SlotPressed && Vector2.Distance(pointer, dragStartPosition) > dragDistance)
            CreateContainer();

        if (gesture == Gesture.Dragging)
            DragPuzzleBlock(pointer + FingerOffset);
        else if (gesture == Gesture.BoardPressed)
            PreviewManualBlast(MainGrid.GetCellByWorldPosition(pointer));

        if (!Run.Pointer.IsDown)
            Release(pointer);
    }

    void OnBoardPressed()
    {
        if (IsManualBlastAllowed && TakesInput)
            (gesture, isBlastPredictionSoundTriggered) = (Gesture.BoardPressed, false);
    }

    // A window that loses the focus lets go of the button, which the player did not mean as a drop.
    void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            AbandonPress();
    }

    void Release(Vector2 pointer)
    {
        var ended = gesture;
        if (ended == Gesture.Dragging)
        {
            PlaceBlockToGrid(pointer + FingerOffset);
            return;
        }

        ResetCurrentPuzzleBlock();
        if (ended == Gesture.SlotPressed && IsRotateAllowed)
            puzzlePanelManager.RotateCurrentBlock();
        else if (ended == Gesture.SlotPressed)
            puzzlePanelManager.CancelPlacement();
        else if (ended == Gesture.BoardPressed && MainGrid.GetCellByWorldPosition(pointer) is { } cell)
            ManualBlast(cell);
    }

    void AbandonPress()
    {
        if (gesture is Gesture.SlotPressed or Gesture.Dragging)
            puzzlePanelManager.CancelPlacement();
        ResetCurrentPuzzleBlock();
    }

    void CreateContainer()
    {
        var slot = puzzlePanelManager.CurrentPuzzleBlock!;
        var (card, icons) = (slot.CharacterCard, puzzlePanelManager.ActionPointHandler);
        gesture = Gesture.Dragging;
        blockCenter = puzzleControllerWS.PickUp(currentShape, Camera.ToWorld(slot.Position));
        puzzleControllerWS.UpdateCharacterImage(icons.GetCharacterSpriteByType(card.CharacterType), card.BlockColor);
        puzzlePanelManager.HideCurrentBlock();
    }

    void DragPuzzleBlock(Vector2 position)
    {
        var anchor = AnchorAt(position);
        puzzleControllerWS.Follow(
            anchor is null ? position : MainGrid.GetCellCenterPosition(anchor.CellPosition) - blockCenter.CenterTransform.LocalPosition);

        for (var i = 0; i < currentShape.Count; i++)
            puzzleControllerWS.MarkRefused(i, anchor is not null && FreeCellUnder(anchor, currentShape[i]) is null);

        var isValid = CheckGridIsValid(anchor);
        puzzleControllerWS.ChangeValidBlock(isValid);
        if (!isValid)
            ResetBlastIndicator();
        else if (anchor != previewedCell)
            Preview(anchor!, blaster.GetBlastPuzzleBlock(FreeCellsUnder(anchor!)), playSound: true);
    }

    void PlaceBlockToGrid(Vector2 position)
    {
        var anchor = AnchorAt(position);
        if (CheckGridIsValid(anchor))
        {
            PlaceBlock(FreeCellsUnder(anchor!));
            return;
        }

        Sounds.Play(anchor is null ? "Cancel" : "PlacementError");
        if (RefusalOf(anchor, position) is { } reason)
            CoreMessageView.Instance?.PlayReason(reason);
        AbandonPress();
    }

    /// <summary>
    /// Why the held shape may not go here: part of it is off the board, or on a taken cell. A drop in the tray below the board puts
    /// the block back on purpose, and one that the fence turns away is the lesson's business; neither is explained.
    /// </summary>
    string? RefusalOf(GridCell? anchor, Vector2 position)
    {
        if (anchor is null)
            return position.Y > MainGrid.GetGridRect().Min.Y ? OffTheBoard : null;

        var cells = currentShape.Select(offset => MainGrid.GetCell(anchor.CellPosition + offset - blockCenter.CenterCellPosition)).ToList();
        return cells.Contains(null) ? OffTheBoard : cells.Any(cell => cell!.IsEmpty is false) ? Taken : null;
    }

    bool CheckGridIsValid(GridCell? anchor)
    {
        for (var i = 0; i < currentShape.Count; i++)
        {
            if (anchor is null || FreeCellUnder(anchor, currentShape[i]) is null)
                return false;
        }

        return true;
    }

    /// <summary>The board cell under the centre cell of the held shape.</summary>
    GridCell? AnchorAt(Vector2 position) => MainGrid.GetCellByWorldPosition(position + blockCenter.CenterTransform.LocalPosition);

    GridCell? FreeCellUnder(GridCell anchor, Int2 offset) =>
        MainGrid.GetCell(anchor.CellPosition + offset - blockCenter.CenterCellPosition) is { IsEmpty: true } cell
        && Fence?.Contains(cell.CellPosition) != false ? cell : null;

    List<GridCell> FreeCellsUnder(GridCell anchor) => [.. currentShape.Select(offset => FreeCellUnder(anchor, offset)).OfType<GridCell>()];

    void PreviewManualBlast(GridCell? cell)
    {
        if (cell is null)
            ResetBlastIndicator();
        else if (cell != previewedCell)
            isBlastPredictionSoundTriggered |= Preview(cell, blaster.GetManuelBlast(cell), !isBlastPredictionSoundTriggered);
    }

    bool Preview(GridCell cell, BlastResult result, bool playSound)
    {
        previewedCell = cell;
        return blastIndicatorController.SetPlacementIndicator(true, result, playSound);
    }

    void ResetBlastIndicator()
    {
        previewedCell = null;
        blastIndicatorController.ResetPlacementIndicator();
    }
}
