namespace Tallowmere.Ravelstone.Manager;

/// <summary>Runs the energy controller, ties its capacity to the player's level and mirrors the energy into the wallet.</summary>
public sealed class EnergyManager : SingletonBehaviour<EnergyManager>
{
    const string CurrencyId = "Energy";

    internal EnergyConfig config = null!;
    internal PlayerRepositorySO playerRepo = null!;
    internal WalletRepositorySO walletRepo = null!;

    /// <summary>There from its first use, so that a view that starts before this component can subscribe to it.</summary>
    public EnergyController EnergyController => field ??= new EnergyController(config);

    public NotifyProperty<int> EnergyCapacity { get; } = new() { Id = "EnergyCapacity" };

    protected override void OnStart()
    {
        ApplyCapacity();
        playerRepo.Entity.ProgressionInfo.LevelChanged += OnLevelChanged;

        if (!walletRepo.Entity.HasCurrency(CurrencyId))
            walletRepo.Entity.AddCurrency(new Currency { Id = CurrencyId });
        EnergyController.Energy.PropertyChanged += energy => walletRepo.Entity.GetCurrency(CurrencyId).Value = energy;

        Resume();
        Run.Current.FocusChanged += OnFocusChanged;
    }

    void ApplyCapacity() => EnergyCapacity.Value = config.MaxValue = playerRepo.EnergyGain;

    void OnLevelChanged(int level)
    {
        // Time spent at the old capacity must not count towards the new one.
        EnergyController.Save();
        ApplyCapacity();
    }

    void Resume()
    {
        EnergyController.CalculateOfflineGains();
        EnergyController.Start();
    }

    void OnFocusChanged(bool hasFocus)
    {
        Log.Info($"Focus Changed:{hasFocus}");
        if (hasFocus == EnergyController.IsPlaying)
            return;

        if (hasFocus)
            Resume();
        else
            EnergyController.Stop();
        Log.Info(hasFocus ? "Focus:Energy Controller Started!" : "Focus:Energy Controller Stopped!");
    }
}
