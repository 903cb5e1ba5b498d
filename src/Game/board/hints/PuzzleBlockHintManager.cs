namespace Tallowmere.Ravelstone.Board;

/// <summary>
/// A while into each turn, shows one place for the cheapest block that fits, or else points at the fight button. The place goes
/// when its block is placed, turned or dealt away, or when another block takes one of its cells.
/// </summary>
public sealed class PuzzleBlockHintManager : Component
{
    internal float hintDelay;
    internal GameManager gameManager = null!;
    internal GridManager gridManager = null!;
    internal PuzzleBlockManager puzzleManager = null!;
    internal Template hintMarkerTemplate = null!;
    internal SceneObject? buttonHint;
    internal Mana mana = null!;

    Animator? fightButtonAnimator;
    List<Int2> hintedCells = [];

    public void StartHintCounter()
    {
        ResetHint();
        StartRoutine(StartHint());
    }

    public void ResetHint()
    {
        StopAllRoutines();
        hintedCells = [];
        puzzleManager.HintReset();
        SceneObject.DestroyChildren();
        fightButtonAnimator?.SetTrigger("Reset");
        buttonHint?.SetActive(false);
    }

    protected override void OnStart()
    {
        fightButtonAnimator = Run.Scenes.FindAll<Animator>(includeInactive: true).FirstOrDefault(it => it.Name == "FightButton");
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
        var grid = gridManager.MainGrid;
        if (slot.IsHinted || hintedCells.Any(cell => !grid.CheckCellIsEmpty(cell.X, cell.Y)))
            ResetHint();
    }

    void StateControl(StateBase<Battle.Level> state)
    {
        if (state is PrepareState)
            StartHintCounter();
        else
            ResetHint();
    }

    IEnumerator<Wait> StartHint()
    {
        yield return Wait.Seconds(hintDelay * TimeScale.Scale);
        GetHint();
    }

    void GetHint()
    {
        var hint = new PuzzleBlockHint(gridManager.MainGrid);
        var cards = mana.CurrentMana() == 0 ? [] : puzzleManager.GetCurrentCharacterCardList();
        foreach (var (index, card) in cards.OrderBy(card => card.ManaCost).Index())
        {
            if (hint.GetHint(card.BlockLayout.UnitPositions, gameManager.GetEnemyColumnList()) is [_, ..] cells)
            {
                SuggestGrid(cells, index);
                return;
            }
        }

        SuggestCombatButton();
    }

    void SuggestGrid(List<Int2> cells, int characterIndex)
    {
        hintedCells = cells;
        cells.ForEach(cell => hintMarkerTemplate.Spawn(gridManager.MainGrid.GetCellCenterPosition(cell), this));
        puzzleManager.ShowHintOnBlock(characterIndex);
    }

    void SuggestCombatButton()
    {
        fightButtonAnimator?.SetTrigger("Hint");
        buttonHint?.SetActive(true);
    }
}
