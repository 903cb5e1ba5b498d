/*
 * Builds the hidden pause page: a menu with the level's name, wave progress, board info, sound
 * switches and two buttons, and beside it a prompt for quitting. Widget fields are assigned inside
 * the expressions that lay the widgets out, so they are set by the time On attaches a view. The
 * caller makes the board info first with BoardInfo, which needs the perks manager, and passes it
 * to Build. Items that repeat, such as waves, heroes and perks, are handed to templates as factory
 * methods.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The pause screen, with its question before quitting.</summary>
static class PauseScreen
{
    const float Width = 790;

    public static PauseView Build(string entryScene, PauseBoardInfoView boardInfo)
    {
        var view = new PauseView
        {
            entryScene = entryScene,
            popUpTitle = "Leave the battle?",
            popUpBody = "Your best wave is kept, but the gold won in this battle is lost.",
        };
        // The prompt is a sibling of the menu and hidden on its own, so showing the page does not
        // bring it up. The two buttons take 290 + 476 = 766 of the 790 width, which leaves 24
        // between them.
        return view.On(Ui.Page("Pause",
            Ui.Dialog("Menu",
                Ui.Box("Heading", Ui.Ribbon(Theme.Blue, Ui.Title("Paused"), 640).At(0, 56)).Sized(Width, 50),
                view.levelNameText = Ui.Text("", Theme.LargeText, Width).Tinted(Theme.GoldText),
                view.progressView = Progress(),
                boardInfo,
                Settings(),
                Ui.Row(
                    view.quitButton = Ui.Button("Quit", Theme.Red).Sized(290, 140),
                    view.continueButton = Ui.Button("Continue", Theme.Green).Sized(476, 140))),
            view.popUpView = QuitPrompt()))
            .Hidden();
    }

    public static PauseBoardInfoView BoardInfo(RoguelikeManager perks)
    {
        var view = new PauseBoardInfoView
        {
            charRepo = Content.Single<CharacterRepo>(),
            charItemTemplate = new(HeroItem),
            roguelikeManager = perks,
            skillItemTemplate = new(PerkItem),
        };
        // The note and the perks row lie almost on the same spot, at -130 and -134, so a change to
        // the place of one should be matched in the other.
        return view.On(Ui.Inset("BoardInfo",
            Heading("ON THE BOARD").At(Anchor.Top, 0, -46),
            view.charContainer = Ui.Row().Spaced(18).Named("Heroes").At(0, 56).UiRect,
            Heading("PERKS").At(0, -58),
            view.skillContainer = Ui.Row().Spaced(8).Named("Perks").At(0, -134).UiRect,
            view.noPerksNote = Ui.Body("Clear a wave to choose one.", 36).Sized(700, 60).At(0, -130).SceneObject))
            .Sized(Width, 410);
    }

    static PauseProgressView Progress()
    {
        var view = new PauseProgressView
        {
            beatenWaveItemTemplate = new(() => WaveItem("Beaten", Theme.Green, "icons/check")),
            waveItemTemplate = new(() => WaveItem("Coming", Theme.Blue, "icons/swords")),
            bossItemTemplate = new(() => WaveItem("Boss", Theme.Red, "icons/skull")),
            separatorTemplate = new(() => Ui.Fill("Separator", Theme.Gray.Color).At(Anchor.Center).Sized(44, 10)),
        };
        // The mask clips the row of waves to a window 766 wide and 130 high, so a long row does
        // not run out of the inset.
        return view.On(Ui.Inset("Progress",
            view.waveNumberText = Ui.Text("", Theme.BodyText).At(Anchor.Top, 0, -48),
            Ui.Glow(230, Theme.GoldText).At(0, -30).With(Flourish.Pulse(0.12f)),
            Ui.Box("Window", new Mask(), view.waveStringContainer = Ui.Row().Spaced(4).Named("Waves")).Sized(Width - 24, 130).At(0, -30)))
            .Sized(Width, 220);
    }

    static PauseSettingsView Settings()
    {
        // Both switches are made before the row, which takes its buttons from them. Two buttons of
        // 383 again fill 766 of the width.
        var view = new PauseSettingsView { repo = Content.Single<SettingsRepo>(), music = Switch("Music"), sound = Switch("Sound") };
        return view.On(Ui.Row(view.music.Button, view.sound.Button));
    }

    /// <summary>
    /// The name serves as the label's key and as the stem of the art: "Music" gives MusicButton,
    /// icons/music-on and icons/music-off. The icon and the label start empty, and the switch
    /// receives both sprites to choose from.
    /// </summary>
    static PauseSettingsView.Switch Switch(string name)
    {
        var icon = Ui.Icon(84).At(-90, 0);
        var label = Ui.Text("", 36, 170).Sized(170, 104).At(56, 0);
        var button = Ui.Button($"{name}Button", Theme.Blue, icon, label).Sized(383, 136);
        return new(button, icon, label, Art.Get($"icons/{name.ToLowerInvariant()}-on"), Art.Get($"icons/{name.ToLowerInvariant()}-off"));
    }

    static PopUpView QuitPrompt()
    {
        // The title and body stay empty here; their wording is held by the PauseView that Build
        // creates.
        var view = new PopUpView();
        return view.On(Ui.Dialog("QuitPrompt",
            view.titleText = Ui.Title(),
            view.bodyText = Ui.Body(),
            Ui.Row(view.cancelButton = Ui.Button("Stay", Theme.Blue), view.okButton = Ui.Button("Leave", Theme.Red))))
            .Hidden();
    }

    static Label Heading(string text) => Ui.Text(text, Theme.SmallText, Width).Tinted(Theme.SoftText);

    static Image WaveItem(string name, Hue hue, string iconId) => Ui.Badge(hue.Color, 100).Named(name).With(Ui.Icon(iconId, 62));

    static PauseCharItemView HeroItem()
    {
        // The badge is 56 wide and centred at (40, -46), so it reaches 68 to the right and 74
        // down, just over the corner of an icon whose half size is 64.
        var item = new PauseCharItemView { charIcon = Ui.Icon(128), countText = Ui.Text("", Theme.SmallText) };
        return item.On(Ui.Box("Hero", item.charIcon, Ui.Badge(Theme.Purple.Color, 56, item.countText).At(40, -46))).Sized(128);
    }

    static PauseSkillItemView PerkItem()
    {
        var item = new PauseSkillItemView { icon = Ui.Icon(96) };
        return item.On(item.icon);
    }
}
