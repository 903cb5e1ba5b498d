namespace Tallowmere.Ravelstone.Battle;

/// <summary>The end of the battle, won or lost.</summary>
public sealed class ResultState(bool result) : StateBase<Level>
{
    public bool IsWon => result;

    ResultView View => _context.UIManager.RequireView<ResultView>();

    public override void Start()
    {
        _context.End();
        Log.Info("ResultState : Start");
        Log.Info($"{nameof(ResultState)} Result:{result}");
        Run.Clock.Scale = 1;
        View.Bind(result);
        View.Show(true);
        if (result)
            Bootstrap.Instance?.ProgressPlayerLevel();

        // The battle's effects and numbers leave holes in the native heap that nothing fills while the result is on show.
        Run.ReturnFreeMemory();
    }

    public override void End()
    {
        Log.Info("ResultState : End");
        _context.Current?.End();
        View.Show(false);
    }
}
