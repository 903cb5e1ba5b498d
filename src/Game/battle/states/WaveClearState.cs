namespace Tallowmere.Ravelstone.Battle;

/// <summary>The banner for a cleared wave, and then the slide to the next.</summary>
public sealed class WaveClearState : StateBase<Level>, IDisposable
{
    Routine? timer;

    WaveClearView View => _context.UIManager.RequireView<WaveClearView>();

    public override void Start()
    {
        CoreMessageView.Instance?.CloseMessage();
        var reward = _context.Current!.Wave.Reward.Rounded;
        View.Bind(reward);
        View.Show(true);
        View.PlayCoinAnim(reward);
        AnalyticsEventManager.Log_wave_end();

        // What a wave's first casts and blasts left in the native heap, the compiling and rasterising behind them, would otherwise
        // stay there until the battle is over; between waves nothing is played.
        Run.ReturnFreeMemory();
        timer = RoutineRunner.Instance.StartRoutine(BeginNextWave());
    }

    public override void End()
    {
        Dispose();
        View.Show(false);
    }

    public void Dispose() => timer?.Stop();

    IEnumerator<Wait> BeginNextWave()
    {
        yield return BattleWait.Unpaused(View.ShownDuration);

        // A wave that fell on its way in lets that slide finish first.
        yield return Wait.While(() => _context.IsSliding);
        View.Show(false);
        _context.Begin();
    }
}
