namespace Tallowmere.Ravelstone.Board;

/// <summary>What happens when no free block fits on the board.</summary>
public interface IStalemateAction
{
    /// <param name="onReleaseControl">Lets the held turn go on.</param>
    void Execute(Action? onReleaseControl);
}

/// <summary>Holds the turn while the stalemate banner plays.</summary>
public abstract class StalemateAction(Battle.Level level, StalemateView view) : IStalemateAction
{
    protected Battle.Level Level => level;

    public void Execute(Action? onReleaseControl)
    {
        // In slot mode the banner's own blast asks again.
        if (view.SceneObject.IsActive)
            return;

        var turn = level.State;
        view.Ready += OnReady;
        view.Done += OnDone;
        view.Show(true);

        // Shots that were still in the air may have ended the turn, or the level, behind the banner.
        bool IsTurnOn() => level.State == turn && turn is PrepareState;

        void OnReady()
        {
            view.Ready -= OnReady;
            if (IsTurnOn())
                Blast();
        }

        void OnDone()
        {
            view.Ready -= OnReady;
            view.Done -= OnDone;
            view.Show(false);
            if (IsTurnOn())
                Resolve(onReleaseControl);
        }
    }

    protected virtual void Blast()
    {
    }

    protected abstract void Resolve(Action? onReleaseControl);
}

/// <summary>Blasts a square of the board free, then lets the turn go on or forfeits it.</summary>
public sealed class StalemateAction_AutoBlast(
    GridManager gridManager, Battle.Level level, MoveCount moveCount, StalemateView view, bool forfeitTurn, Int2 center, int radius)
    : StalemateAction(level, view)
{
    protected override void Blast() => gridManager.AutoBlastByCenterAndRadius(center, radius);

    protected override void Resolve(Action? onReleaseControl)
    {
        if (forfeitTurn && moveCount.Value > 0)
            Level.ForfeitTurn();
        else
            onReleaseControl?.Invoke();
    }
}

/// <summary>Loses the level.</summary>
public sealed class StalemateAction_FailLevel(Battle.Level level, StalemateView view) : StalemateAction(level, view)
{
    protected override void Resolve(Action? onReleaseControl) => Level.TransitionTo(new ResultState(false));
}
