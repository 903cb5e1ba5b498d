/*
 * Keeps two header counters in step with values that change elsewhere. Each view finds its source
 * when enabled, subscribes, and draws once by hand, because the events report only later changes;
 * disabling it removes the same handlers.
 */
using System.Globalization;

namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Shows the amount of one of the wallet's currencies.</summary>
public sealed class CurrencyInfoView : ViewBase
{
    internal Label InfoText = null!;
    internal WalletRepositorySO WalletRepository = null!;
    internal string Id = "";

    /// <summary>
    /// Kept from OnEnable so that OnDisable detaches from the very object that was subscribed to.
    /// </summary>
    Currency currency = null!;

    protected override void OnEnable()
    {
        currency = WalletRepository.Entity.GetCurrency(Id);
        currency.PropertyChanged += Refresh;
        Refresh(currency.Value);
    }

    protected override void OnDisable() => currency.PropertyChanged -= Refresh;

    void Refresh(float amount) => InfoText.Text = amount.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Shows the energy against its capacity.</summary>
public sealed class EnergyInfoView : ViewBase
{
    internal Label InfoText = null!;

    EnergyManager manager = null!;

    protected override void OnEnable()
    {
        manager = EnergyManager.Instance!;
        manager.EnergyController.Energy.PropertyChanged += Refresh;
        manager.EnergyCapacity.PropertyChanged += Refresh;
        // The argument is ignored. Refresh reads both values itself, so one handler serves both
        // events: 12 of 30 shows as 12/30, whichever of them changed.
        Refresh(0);
    }

    protected override void OnDisable()
    {
        manager.EnergyController.Energy.PropertyChanged -= Refresh;
        manager.EnergyCapacity.PropertyChanged -= Refresh;
    }

    void Refresh(int _) => InfoText.Text = $"{manager.EnergyController.Energy.Value}/{manager.EnergyCapacity.Value}";
}
