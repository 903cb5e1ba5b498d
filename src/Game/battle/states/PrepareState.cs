namespace Tallowmere.Ravelstone.Battle;

/// <summary>The player's turn, which lasts until the moves are spent.</summary>
public sealed class PrepareState : StateBase<Level>
{
    PrepareView View => _context.UIManager.RequireView<PrepareView>();

    public override void Start()
    {
        Log.Info("PrepareState : Start");
        _context.MoveCount.ValueChanged += CheckMoveCount;
        _context.MoveCount.Reset();

        // A turn without moves is over already, and must not open its panel afterwards.
        if (_context.State != this)
            return;
        View.SetOverlayActive(false);
        View.Require<ViewAnimationHandler>().PlayAnim(true);
    }

    public override void End()
    {
        Log.Info("PrepareState : End");
        View.Require<ViewAnimationHandler>().PlayAnim(false);
        _context.MoveCount.ValueChanged -= CheckMoveCount;
        View.SetOverlayActive(true);
    }

    void CheckMoveCount(int count)
    {
        if (count == 0)
            _context.ForfeitTurn();
    }
}
