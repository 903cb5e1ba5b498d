namespace Tallowmere.Ravelstone.Battle;

/// <summary>A state that lasts as long as its banner plays.</summary>
public abstract class BannerState<TView, TNext> : StateBase<Level>
    where TView : BannerView
    where TNext : IState, new()
{
    TView View => _context.UIManager.RequireView<TView>();

    public override void Start()
    {
        View.Show(true);
        View.OnFinished += MoveOn;
    }

    public override void End()
    {
        View.OnFinished -= MoveOn;
        View.Show(false);
    }

    void MoveOn() => _context.TransitionTo(new TNext());
}

/// <summary>The opening of the battle, which brings on the first wave.</summary>
public sealed class EntryState : BannerState<LevelEntryView, PrePrepareState>
{
    public override void Start()
    {
        base.Start();
        _context.Begin();
    }
}

/// <summary>The announcement of the player's turn.</summary>
public sealed class PrePrepareState : BannerState<PrePrepareView, PrepareState>;
