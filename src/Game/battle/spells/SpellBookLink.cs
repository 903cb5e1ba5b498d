namespace Tallowmere.Ravelstone.Battle;

/// <summary>Ties the spell book to a level: open until the level ends, in either side's turn, aimed at the current wave, and paying for refreshed slots.</summary>
public sealed class SpellBookLink(Level level, SpellBookView view, StrategyConsistentData registry)
{
    Mana Mana => view.book.Mana;

    /// <summary>Everything connected here dies with the scene, so nothing needs undoing.</summary>
    public void Connect(GridManager board, PuzzleBlockManager supply, RefreshCardView refresh)
    {
        level.CombatChanged += PublishGrid;
        level.StateChanged += state =>
        {
            view.SetOpen(state is not ResultState);
            if (state is PrepareState)
                refresh.OnTurnStarted();
        };
        board.Blasted += view.book.OnBlasted;
        Mana.ValueChanged += refresh.ManaCheck;
        refresh.ManaCheck(Mana.Value);
        refresh.RefreshRequested += cost =>
        {
            Mana.SpendMana(cost);
            supply.RedealFreeSlots();
        };
    }

    void PublishGrid()
    {
        registry.Init(BattleKeys.Grid, level.Current!.Wave.Grid);
        registry.Init(BattleKeys.FineGrid, level.Current.Wave.Grid);
    }
}
