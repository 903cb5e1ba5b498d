namespace Tallowmere.Ravelstone.Battle;

/// <summary>The enemies' turn. It only sets them going; the transition after it waits for their shots.</summary>
public sealed class CombatState : StateBase<Level>
{
    public override void Start()
    {
        CoreMessageView.Instance?.CloseMessage();
        Log.Info("CombatState : Start");
        _context.Current!.Wave.ProgressTurn();
    }

    public override void Progress() => _context.TransitionTo(new TransitionState(nameof(CombatState)));

    public override void End() => Log.Info("CombatState : End");
}
