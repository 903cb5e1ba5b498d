/*
 * Lays out the sandbox's tray in three rows, with enemies on top, heroes below them and the
 * commands at the bottom. Units and commands are both pictures that carry a KeyCap for their key
 * and a drawn cap with its name. NameOf is shared with the pads on the field, so a key reads the
 * same in both places.
 */
namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The tray of the versus sandbox, which says what each key does.</summary>
static class VersusLegend
{
    const float Height = 412;

    public static UiRect Build(VersusLineup lineup) =>
        Ui.Box("Legend",
            Ui.Fill("Ground", Theme.Night).Blocking(),
            Ui.Fill("Edge", Theme.Outline).AlongTop(8),
            Ui.Row(lineup.Enemies.Select(Unit)).Spaced(7).At(Anchor.Bottom, 0, 340),
            Ui.Row(lineup.Heroes.Select(Unit)).Spaced(7).At(Anchor.Bottom, 0, 192),
            Ui.Row(
                Command(lineup.EveryoneKey, "Everyone"),
                Command(VersusRaid.RaidKey, "March"),
                Command(VersusMagic.PerkKey, "Perks"),
                Command(Key.Space, "Clear")).Named("Commands").At(Anchor.Bottom, 0, 50))
        .AlongBottom(Height);

    /// <summary>
    /// Digit keys lose their enum prefix by subtraction, so D7 gives "7"; other names are put in
    /// capitals, so Space gives "SPACE".
    /// </summary>
    public static string NameOf(Key key) => key is >= Key.D0 and <= Key.D9 ? $"{key - Key.D0}" : key.ToString().ToUpperInvariant();

    static Image Unit(VersusPost post)
    {
        var unit = post.Definition;

        // An enemy wears its own colour, and would be lost on it.
        var tile = unit is EnemyDefinition ? "board/block-gray" : $"board/block-{unit.BlockColor}".ToLowerInvariant();
        return Ui.Picture(tile).Named(unit.Name).Sized(98).With(
            new KeyCap(post.Key),
            Ui.Icon(unit.Sprite.Id, unit is EnemyDefinition ? 100 : 80).At(0, 7),
            Cap(post.Key).At(Anchor.Bottom, 0, -8));
    }

    static Image Command(Key key, string caption)
    {
        // The pill's width follows its contents. For Space and "Clear", the cap is 30 + 5 * 18 =
        // 120 wide and the caption counts as 5 * 19 = 95, so the pill is 120 + 95 + 58 = 273. The
        // 58 covers 20 on the left, 24 on the right and a gap of 14.
        var cap = Cap(key);
        var capWidth = cap.UiRect.Size.X;
        var captionWidth = caption.Length * 19;
        return Ui.Picture("ui/pill").Named(caption).Sized(capWidth + captionWidth + 58, 68).With(
            new KeyCap(key),
            cap.At(Anchor.Left, 20 + (capWidth / 2)),
            Ui.Text(caption, Theme.SmallText, captionWidth + 10).At(Anchor.Right, -24 - (captionWidth / 2f)));
    }

    static Image Cap(Key key)
    {
        var name = NameOf(key);
        return Ui.Picture(Theme.Dark.Button).Named("Key").Sized(30 + (name.Length * 18), 48).Do(cap => cap.PixelsPerUnitMultiplier = 2.4f)
            .With(Ui.Text(name, 27, 110).Tinted(Theme.GoldText).At(0, 3));
    }
}
