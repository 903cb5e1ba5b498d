namespace Tallowmere.Ravelstone.Board;

/// <summary>A while into each turn, shows one place for the cheapest block that fits, or else points at the fight button.</summary>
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

    public void StartHintCounter()
    {
        ResetHint();
        StartRoutine(StartHint());
    }

    public void ResetHint()
    {
        StopAllRoutines();
        puzzleManager.HintReset();
        SceneObject.DestroyChildren();
        fightButtonAnimator?.SetTrigger("Reset");
        buttonHint?.SetActive(false);
    }

    protected override void OnStart()
    {
        fightButtonAnimator = Run.Scenes.FindAll<Animator>(includeInactive: true).FirstOrDefault(it => it.Name == "FightButton");
        gameManager.CurrentLevel.StateChanged += StateControl;
    }

    protected override void OnDisable() => gameManager.CurrentLevel.StateChanged -= StateControl;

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
        if (mana.CurrentMana() == 0 || !TrySuggestGrid())
            SuggestCombatButton();
    }

    bool TrySuggestGrid()
    {
        var grid = gridManager.MainGrid;
        var hint = new PuzzleBlockHint(grid);
        foreach (var (index, card) in puzzleManager.GetCurrentCharacterCardList().OrderBy(card => card.ManaCost).Index())
        {
            var cells = hint.GetHint(card.BlockLayout.UnitPositions, gameManager.GetEnemyColumnList());
            if (cells.Count == 0)
                continue;

            cells.ForEach(cell => hintMarkerTemplate.Spawn(grid.GetCellCenterPosition(cell), this));
            puzzleManager.ShowHintOnBlock(index);
            return true;
        }

        return false;
    }

    void SuggestCombatButton()
    {
        fightButtonAnimator?.SetTrigger("Hint");
        buttonHint?.SetActive(true);
    }
}
