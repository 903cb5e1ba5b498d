/*
 * Builds the settings dialog, with switches for music and sounds, two links to legal pages and a
 * close button. Build resolves the links through LegalPages and hands the view its repository and
 * the looks for on and off. The controls are then stored in the view's fields while the dialog is
 * put together.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>Where the settings' two links lead: a web address, or a file of the content folder.</summary>
sealed class LegalPages
{
    public required string Terms { get; init; }

    public required string Privacy { get; init; }

    /// <summary>
    /// Only "://" marks a web address. Anything else is taken as a path in the content folder:
    /// "terms.html" under "/game/content" becomes a file address ending in
    /// "/game/content/terms.html". The path is made full first because Uri rejects a relative one
    /// here.
    /// </summary>
    public static string AddressOf(string page) => page.Contains("://", StringComparison.Ordinal)
        ? page
        : new Uri(Path.GetFullPath(Path.Combine(Run.Current.Options.ContentFolder, page))).AbsoluteUri;
}

/// <summary>The main screen's settings.</summary>
static class SettingsPopup
{
    public static SettingsView Build()
    {
        var pages = Content.Single<LegalPages>();
        var view = new SettingsView
        {
            repo = Content.Single<SettingsRepo>(),
            termsConditionsUrl = LegalPages.AddressOf(pages.Terms),
            privacyPolicyUrl = LegalPages.AddressOf(pages.Privacy),
            onSprite = Theme.Green.Button,
            offSprite = Theme.Gray.Button,
            musicIcons = (Art.Get("icons/music-on"), Art.Get("icons/music-off")),
            sfxIcons = (Art.Get("icons/sound-on"), Art.Get("icons/sound-off")),
        };
        // Set after the initializer because the handler captures view. Closing only deactivates
        // the dialog, so the same one can be shown again.
        view.closeButton = Ui.IconButton("CloseButton", Theme.Red, "icons/close", 104).OnClick(() => view.SetActive(false));

        return view.On(Ui.Dialog("SettingsView",
            Ui.Box("Heading", Ui.Ribbon(Theme.Blue, Ui.Title("Settings"), 640).At(0, 66), view.closeButton.At(420, 62)).Sized(800, 60),
            Switch("Music", out view.musicIcon, out view.musicOnOffButton, out view.musicOnOffButtonText),
            Switch("Sounds", out view.sfxIcon, out view.sfxOnOffButton, out view.sfxOnOffButtonText),
            Ui.Row(view.termsConditionsButton = Link("Terms"), view.privacyPolicyButton = Link("Privacy"))))
            .Lifted(Order.Popups).Hidden();
    }

    /// <summary>
    /// The icon starts without a picture and the label without text, so both must be set from the
    /// stored settings. The out arguments write straight into the view, which requires its members
    /// to be fields, not properties.
    /// </summary>
    static Image Switch(string caption, out Image icon, out Button button, out Label state) =>
        Ui.Inset(caption,
            icon = Ui.Icon(96).At(Anchor.Left, 84),
            Ui.Text(caption, Theme.LargeText, 320).Aligned(Anchor.Left).At(Anchor.Left, 320),
            button = Ui.Button($"{caption}Button", Theme.Green, state = Ui.Text("", Theme.LargeText, 190))
                .Sized(230, 116).At(Anchor.Right, -145))
        .Sized(784, 164);

    static Button Link(string caption) => Ui.Button($"{caption}Button", Theme.Blue, Ui.Text(caption, Theme.BodyText, 320)).Sized(380, 112);
}
