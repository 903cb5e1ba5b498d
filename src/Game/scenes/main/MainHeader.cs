/*
 * Builds the bar along the top of the main screen, with the level display, gold, energy and the
 * settings button. The gold and energy counters each pair a label with a view that holds it and is
 * attached to the same node.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The band across the top of the main screen: player level, gold, energy and the way to the settings.</summary>
static class MainHeader
{
    /// <summary>
    /// The settings popup has to exist first, since the button's handler captures it. The level
    /// bar, 420 wide and centred at 224, ends at 434; gold, 220 wide at 594, begins at 484.
    /// </summary>
    public static UiRect Build(ISceneNode settings) =>
        Ui.Box("Top",
            Ui.Fill("Edge", Theme.Outline).Stretched(0, 0, 0, -6),
            Ui.Fill("Back", Theme.Dark.Color).Blocking(),
            Ui.Fill("Lip", Color.Hex("#463d82")).AlongBottom(8),
            Ui.Page("Currency",
                LevelBar.Build().At(Anchor.Left, 224, 4),
                Gold().At(Anchor.Left, 594, 4),
                Energy().At(Anchor.Left, 838, 4)),
            Ui.IconButton("SettingsButton", Theme.Purple, "icons/gear", 106).At(Anchor.Right, -72, 4)
                .Clicking().OnClick(() => settings.SetActive(true)))
        .AlongTop(MainScene.HeaderHeight).Lifted(MainScene.BarsOrder);

    static Image Gold()
    {
        var view = new CurrencyInfoView { Id = Currency.Gold, WalletRepository = Content.Single<WalletRepositorySO>() };
        return Ui.Counter("icons/gold", view.InfoText = Ui.Text("", 40), 220).Named("Gold").With(view);
    }

    static Image Energy()
    {
        var view = new EnergyInfoView();
        return Ui.Counter("icons/energy", view.InfoText = Ui.Text("", 40), 196).Named("Energy").With(view);
    }
}
