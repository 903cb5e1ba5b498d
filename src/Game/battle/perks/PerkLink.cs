namespace Tallowmere.Ravelstone.Battle;

/// <summary>Ties the perks to a level: a choice on the way to each further wave, and the wall's regeneration before each turn.</summary>
public sealed class PerkLink(Level level, RogueLikeView view, StrategyConsistentData registry, Health wall)
{
    StateBase<Level>? lastState;
    int choicesOwed;

    /// <summary>Everything connected here dies with the scene, so nothing needs undoing.</summary>
    public void Connect(IEnumerable<CharacterModel> lineup)
    {
        foreach (var hero in lineup)
            registry.Init(hero.CharacterType, hero);
        level.CombatChanged += OnWaveBegun;
        level.StateChanged += OnStateChanged;
        view.RoguelikeEnd += () => Owe(choicesOwed - 1);
    }

    void OnWaveBegun()
    {
        registry.Init(BattleKeys.ClearedWaveCount, level.ClearedWaveCount);
        if (level.ClearedWaveCount > 0)
            Owe(choicesOwed + 1);
    }

    void OnStateChanged(StateBase<Level> state)
    {
        if (state is PrepareState && state != lastState && wall.Regenerates)
            wall.RegenWall();
        else if (state is ResultState)
            Owe(0);
        lastState = state;
    }

    // More than one is owed when a wave falls on its way in, while the last choice is still open.
    void Owe(int choices)
    {
        choicesOwed = choices;
        view.Show(choices > 0);
        if (choices > 0 || !view.IsCelebrating())
            level.IsHeld = choices > 0;
        else
            RoutineRunner.Instance.StartRoutine(ReleaseAfterFanfare());
    }

    // The turn's banner waits until the chosen perk has had the middle of the screen to itself.
    IEnumerator<Wait> ReleaseAfterFanfare()
    {
        yield return Wait.While(view.IsCelebrating);
        level.IsHeld = choicesOwed > 0;
    }
}
