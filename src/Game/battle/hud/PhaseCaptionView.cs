namespace Tallowmere.Ravelstone.Battle;

/// <summary>Says what the battle is busy with while the panel of the player's turn is away.</summary>
public sealed class PhaseCaptionView : ViewBase
{
    internal SceneObject heroesAttack = null!;
    internal SceneObject enemiesAttack = null!;
    internal SceneObject marching = null!;

    Level? level;

    public void Bind(Level level)
    {
        this.level = level;
        level.StateChanged += OnStateChanged;
    }

    void OnStateChanged(StateBase<Level> state)
    {
        heroesAttack.IsActive = state is TransitionState { FollowsEnemyTurn: false };
        enemiesAttack.IsActive = state is TransitionState { FollowsEnemyTurn: true };
        marching.IsActive = state is WaveClearState;
    }

    // While a perk is being chosen, "Onward!" waits under the offer rather than showing through it.
    protected override void OnUpdate()
    {
        if (level?.State is WaveClearState)
            marching.IsActive = !level.IsHeld;
    }
}
