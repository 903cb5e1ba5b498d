namespace Tallowmere.Ravelstone.Battle;

/// <summary>One wave against the wall: won when the wave is cleared, lost when the wall falls.</summary>
public sealed class Combat(Wave wave, Health health) : IDisposable
{
    public event Action<Combat, bool>? Finished;

    public Wave Wave { get; } = wave;

    public void Enact()
    {
        Wave.Finished += OnWaveFinished;
        health.ValueChanged += OnHealthChanged;
        Wave.AddEvents();
    }

    public void Dispose()
    {
        Wave.Finished -= OnWaveFinished;
        health.ValueChanged -= OnHealthChanged;
        Wave.RemoveEvents();
    }

    public void Begin() => Wave.Create();

    /// <summary>Empty: the level drives the wave itself.</summary>
    public void Progress() { }

    public void End() => Wave.End();

    /// <summary>Reports the loss if the wall is down, as it is when a cleared wave's last shots felled it.</summary>
    public void CheckWall()
    {
        if (!health.IsAlive)
            Finished?.Invoke(this, false);
    }

    void OnWaveFinished() => Finished?.Invoke(this, true);

    void OnHealthChanged(float value, float max, float diff) => CheckWall();
}
