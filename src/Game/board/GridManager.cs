/*
 * Carries a turn from the player's input to the blasts that it causes. Init builds the grid and
 * the helpers that the other methods use, so it comes first. StateCheck opens and closes the turn,
 * in which the pointer half of the class leads a drop to PlaceBlock and a press on the board to
 * ManualBlast. Their blasts, and those of AutoBlastByCenterAndRadius, go through BlastBlock, which
 * reports the blast, empties its cells and hands the result to the panel and the effects. Both
 * blast counters start again with each player's turn.
 */
namespace Tallowmere.Ravelstone.Board;

/// <summary>The player's board: takes the drops and taps of the player's turn, and carries out every blast.</summary>
public sealed partial class GridManager : Component
{
    const int HighestCombo = 3;

    internal PuzzleBlockManager puzzlePanelManager = null!;
    internal PuzzleBlockControllerWS puzzleControllerWS = null!;
    internal GridRepository gridRepository = null!;
    internal Template blockTemplate = null!;
    internal Template<SpriteRenderer> overlayTemplate = null!;
    internal Template<SpriteRenderer> blastPreviewTemplate = null!;
    internal Template<SpriteRenderer>? blastEffectTemplate;
    internal Template? blastEffectParticle;
    internal Template? debugTileTemplate;
    internal Template? debugTileTemplate2;

    PuzzleBlockBlaster blaster = null!;
    BlastGridEffect blastGridEffect = null!;
    BlastIndicatorController blastIndicatorController = null!;
    SpriteRenderer overlay = null!;
    /// <summary>
    /// Cells blasted by full lines this turn. Manual and stalemate blasts pass it on but add
    /// nothing.
    /// </summary>
    int currentBlastCount;
    /// <summary>
    /// Counts drops that blasted, not lines: two lines at once add one. The sound gets the value
    /// before the rise, so successive drops play 0, 1, 2, 3, 3.
    /// </summary>
    int blastedLineCount;

    /// <summary>Once a blast, while its cells still hold their blocks. The flag is true for the full lines of a drop.</summary>
    public event Action<BlastResult, bool>? Blasted;

    enum BlastKind
    {
        Lines,
        Manual,
        Stalemate,
    }

    public Grid MainGrid { get; private set; } = null!;
    public bool IsRotateAllowed { get; set; } = true;
    public bool IsManualBlastAllowed { get; set; }

    /// <summary>True during the player's turn.</summary>
    public bool IsGridActive { get; private set; }

    public void Init()
    {
        var container = new SceneObject("GridContainer");
        container.AddToScene();
        var size = gridRepository.CellSize;
        MainGrid = new Grid(
            gridRepository.RowLenght, gridRepository.ColumnLenght, size, gridRepository.OriginPosition,
            debugTileTemplate, debugTileTemplate2, container);

        overlay = BlastGridEffect.Cover(overlayTemplate, MainGrid.GetGridRect());
        overlay.SceneObject.SetParent(container);
        blaster = new PuzzleBlockBlaster(MainGrid);
        blastGridEffect = new BlastGridEffect(blastEffectTemplate, blastEffectParticle);
        blastIndicatorController = new BlastIndicatorController(MainGrid, blastPreviewTemplate);
        puzzleControllerWS.PuzzleBlockController.InitShape(new Template(() => blockTemplate.Build().Scaled(size.X, size.Y)), size.X);
    }

    public void Bind(CharacterManager characterManager) => characterManager.CharacterDied += CharacterDied;

    public void Terminate() => MainGrid.ClearGrid();

    public void UpdateRotateStatus(bool isAllowed) => IsRotateAllowed = isAllowed;

    public void StateCheck(StateBase<Battle.Level>? state)
    {
        // Must run before SetPlayersTurn, while IsGridActive still tells whether the player's turn
        // was on.
        if (IsGridActive && state is TransitionState)
            AnalyticsEventManager.Log_TurnEnd(puzzlePanelManager.GetBlastMultiplier(currentBlastCount));
        SetPlayersTurn(state is PrepareState);
    }

    /// <summary>Frees the cell of a block that an enemy has destroyed.</summary>
    public void CharacterDied(Vector2 worldPosition)
    {
        MainGrid.GetCellByWorldPosition(worldPosition)?.Clear();
        // Forgets the previewed cell as well, so a block still held over it gets a new preview
        // that reckons with the freed cell.
        ResetBlastIndicator();
    }

    public void AutoBlastByCenterAndRadius(Int2 center, int radius)
    {
        if (MainGrid.GetCell(center) is { } cell)
            BlastSquare(blaster.GetBlastByCenterAndRadius(cell, radius) with { CenterCell = center }, BlastKind.Stalemate);
    }

    /// <summary>Drops a slot's block on these cells, as if the player had.</summary>
    public void PlaceFromSlot(PuzzleBlockControllerUI slot, IEnumerable<Int2> cells)
    {
        slot.Select();
        // PlaceBlock works on the panel's current block, hence the Select first. Positions without
        // a board cell are dropped.
        PlaceBlock([.. cells.Select(MainGrid.GetCell).OfType<GridCell>()]);
    }

    protected override void OnDestroy() => Terminate();

    void SetPlayersTurn(bool isOn)
    {
        // A second PrepareState in a row stops here, so it neither resets the counters nor starts
        // the turn again.
        if (isOn == IsGridActive)
            return;

        IsGridActive = isOn;
        overlay.KillTweens();
        overlay.FadeTo(isOn ? 0 : 1, 0.25f).InRealTime();
        AbandonPress();
        if (!isOn)
            return;

        currentBlastCount = blastedLineCount = 0;
        puzzlePanelManager.ActionPointHandler.TurnStart();
    }

    void PlaceBlock(List<GridCell> cells)
    {
        foreach (var cell in cells)
            cell.Fill(puzzlePanelManager.SpawnCharacterModel(MainGrid.GetCellCenterPosition(cell.CellPosition)));
        // This ends the drag. Release returns right after a drop, so otherwise the gesture would
        // stay Dragging and the next update would try to drop again.
        ResetCurrentPuzzleBlock();

        var result = blaster.GetBlastPuzzleBlock(cells);
        if (!result.IsEmpty)
        {
            BlastBlock(result, BlastKind.Lines);
            SoundManager.Instance?.PlaySoundItemByParameter("LineBreak", "BreakCombo", blastedLineCount);
            blastedLineCount = Math.Min(blastedLineCount + 1, HighestCombo);
        }

        // Only a drop uses a block; in slot mode its blast has already refilled the slot, and this does nothing.
        puzzlePanelManager.CurrentPuzzleBlock?.PuzzleBlockPlaced();
    }

    void ManualBlast(GridCell cell)
    {
        BlastSquare(blaster.GetManuelBlast(cell) with { CenterCell = cell.CellPosition }, BlastKind.Manual);
        AnalyticsEventManager.ManualBlast();
    }

    void BlastSquare(BlastResult result, BlastKind kind)
    {
        if (result.IsEmpty)
            return;

        ResetCurrentPuzzleBlock();
        BlastBlock(result, kind);
        Sounds.Play("ManuelBreak");
    }

    void BlastBlock(BlastResult result, BlastKind kind)
    {
        var isMultiplierOn = kind == BlastKind.Lines;
        // Listeners come first because the loop below destroys the blocks. The count then rises
        // before it is passed on, so it includes this blast: 8 cells earlier and 9 now give 17.
        Blasted?.Invoke(result, isMultiplierOn);
        if (isMultiplierOn)
            currentBlastCount += result.BlastList.Count;

        // The effects run once the cells are empty, so the colours are saved here. A cell without
        // a block gets no entry.
        Dictionary<GridCell, Color> colors = [];
        foreach (var cell in result.BlastList)
        {
            if (cell.Item is { } block)
            {
                colors[cell] = GenericServiceLocator.ColorDamageConfig.GetColor(block.Model.BlockColor);
                puzzlePanelManager.SpawnBlastActor(block.Model, MainGrid.GetCellCenterPosition(cell.CellPosition), currentBlastCount);
                block.SceneObject.Destroy();
            }

            cell.Clear();
        }

        // A stalemate blast counts as automatic although it adds nothing to the count.
        puzzlePanelManager.GetBlastResult(result, currentBlastCount, isAutomaticBlast: kind != BlastKind.Manual);
        blastGridEffect.ActivateEffects(result, MainGrid, colors);
    }
}
