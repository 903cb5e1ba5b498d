namespace Tallowmere.Ravelstone.Board;

/// <summary>
/// A while into each turn, shows one place for the cheapest block that fits, or else points at the fight button. The place goes
/// when its block is placed, turned or dealt away, or when another block takes one of its cells.
/// </summary>
/// <remarks>The markers are made once, as many as a block has cells, and shown and hidden from turn to turn.</remarks>
public sealed class PuzzleBlockHintManager : Component
{
    internal float hintDelay;
    internal GameManager gameManager = null!;
    internal GridManager gridManager = null!;
    internal PuzzleBlockManager puzzleManager = null!;
    internal Template hintMarkerTemplate = null!;
    internal SceneObject? buttonHint;
    internal Mana mana = null!;

    readonly List<SceneObject> markers = new(PuzzleBlock.MaxCells);
    readonly List<Int2> hintedCells = new(PuzzleBlock.MaxCells);
    readonly List<PuzzleBlockControllerUI> offered = new(3);
    Animator? fightButtonAnimator;
    PuzzleBlockHint? search;

    public void StartHintCounter()
    {
        ResetHint();
        var grid = gridManager.MainGrid;
        if (search?.Grid != grid)
            search = new PuzzleBlockHint(grid);
        StartRoutine(StartHint(search));
    }

    public void ResetHint()
    {
        StopAllRoutines();
        hintedCells.Clear();
        puzzleManager.HintReset();
        foreach (var marker in markers)
            marker.IsActive = false;
        fightButtonAnimator?.SetTrigger("Reset");
        buttonHint?.SetActive(false);
    }

    protected override void OnStart()
    {
        fightButtonAnimator = Run.Scenes.FindAll<Animator>(includeInactive: true).FirstOrDefault(it => it.Name == "FightButton");
        while (markers.Count < PuzzleBlock.MaxCells)
            markers.Add(hintMarkerTemplate.Spawn(this).Hidden());
        gameManager.CurrentLevel.StateChanged += StateControl;
        foreach (var slot in puzzleManager.Slots)
            slot.BlockChanged += OnBlockChanged;
    }

    protected override void OnDisable()
    {
        gameManager.CurrentLevel.StateChanged -= StateControl;
        foreach (var slot in puzzleManager.Slots)
            slot.BlockChanged -= OnBlockChanged;
    }

    void OnBlockChanged(PuzzleBlockControllerUI slot)
    {
        if (slot.IsHinted || !AreHintedCellsEmpty())
            ResetHint();
    }

    bool AreHintedCellsEmpty()
    {
        var grid = gridManager.MainGrid;
        foreach (var cell in hintedCells)
        {
            if (!grid.CheckCellIsEmpty(cell.X, cell.Y))
                return false;
        }

        return true;
    }

    void StateControl(StateBase<Battle.Level> state)
    {
        if (state is PrepareState)
            StartHintCounter();
        else
            ResetHint();
    }

    IEnumerator<Wait> StartHint(PuzzleBlockHint search)
    {
        yield return Wait.Seconds(hintDelay * TimeScale.Scale);
        GetHint(search);
    }

    void GetHint(PuzzleBlockHint search)
    {
        OfferFreeSlotsCheapestFirst();
        foreach (var slot in offered)
        {
            if (search.GetHint(slot.CharacterCard.BlockLayout.UnitPositions, gameManager.GetEnemyColumnList()) is [_, ..] cells)
            {
                SuggestGrid(cells, slot);
                return;
            }
        }

        SuggestCombatButton();
    }

    /// <summary>Without mana, none; cards of the same cost keep the order of their slots.</summary>
    void OfferFreeSlotsCheapestFirst()
    {
        offered.Clear();
        if (mana.CurrentMana() == 0)
            return;

        var slots = puzzleManager.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.IsUsed)
                continue;

            var at = offered.Count;
            while (at > 0 && offered[at - 1].CharacterCard.ManaCost > slot.CharacterCard.ManaCost)
                at--;
            offered.Insert(at, slot);
        }
    }

    void SuggestGrid(List<Int2> cells, PuzzleBlockControllerUI slot)
    {
        hintedCells.AddRange(cells);
        for (var i = 0; i < cells.Count; i++)
        {
            // Placed while hidden, so that it wakes where it stands.
            markers[i].Position = gridManager.MainGrid.GetCellCenterPosition(cells[i]);
            markers[i].IsActive = true;
        }

        slot.SetHint(true);
    }

    void SuggestCombatButton()
    {
        fightButtonAnimator?.SetTrigger("Hint");
        buttonHint?.SetActive(true);
    }
}
