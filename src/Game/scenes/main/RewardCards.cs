/*
 * Builds the cards that show what a chest gave. Factory maps three reward types to a big and a
 * small template each. Big and Small lay out what the kinds have in common, and BigShards and
 * SmallShards add a level tag and shard marks on top. A view attached to each reward card holds
 * its icon and labels, while the overflow card has no view.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The big and the small cards on which a chest's rewards are shown.</summary>
static class RewardCards
{
    public static readonly Vector2 SmallSize = new(270, 320);

    static readonly Vector2 BigSize = new(600, 780);

    public static ChestOpeningItemFactory Factory(UiRect container)
    {
        // The id of the experience currency is read from the player repository, so that it can
        // stand as a key beside Gold in both currency maps.
        var experience = Content.Single<PlayerRepositorySO>().ExperienceCurrencyId;
        // The map initialisers have no new, so they add entries to maps the factory already holds.
        // To support another currency here, give it both a sprite and a name; another reward type
        // takes an entry in both template maps.
        return new(Content.Single<CommanderRepo>(), Content.Single<CharacterRepo>(), Content.Single<WalletRepositorySO>())
        {
            Container = container,
            CurrencySprites = { [Currency.Gold] = Art.Get("icons/gold"), [experience] = Art.Get("icons/experience") },
            CurrencyIdNameMap = { [Currency.Gold] = "Gold", [experience] = "Experience" },
            RewardTypeBigTemplateMap =
            {
                [RewardType.Currency] = new(() => Big(new ChestOpeningItemView(), Theme.Green, amountY: 130)),
                [RewardType.CharacterShard] = new(() => BigShards(Theme.Blue)),
                [RewardType.CommanderShard] = new(() => BigShards(Theme.Purple)),
            },
            RewardTypeSmallTemplateMap =
            {
                [RewardType.Currency] = new(() => Small(new ChestOpeningItemView(), Theme.Green)),
                [RewardType.CharacterShard] = new(() => SmallShards(Theme.Blue)),
                [RewardType.CommanderShard] = new(() => SmallShards(Theme.Purple)),
            },
        };
    }

    public static Image Overflow() => Card(SmallSize).With(Ui.Icon("icons/more", 150));

    static Image Card(Vector2 size) => Ui.Picture("ui/card-selected").Named("RewardCard").Sized(size.X, size.Y);

    /// <summary>
    /// The contents scale with the window: at 420 the rays are 386.4 across and the icon is raised
    /// by 8.4.
    /// </summary>
    static Image Window(Hue hue, float size, Image icon) =>
        Ui.Picture($"ui/portrait-{hue.Name}").Sized(size)
            .With(Ui.Rays(size * 0.92f, Color.White.WithAlpha(0.55f)), icon.At(0, size * 0.02f));

    /// <summary>
    /// The plus and the amount move together, 14 above amountY: 144 for currency and 198 for
    /// shards, whose progress bar reaches up to 122.
    /// </summary>
    static Image Big(ChestOpeningItemView view, Hue hue, float amountY) =>
        Card(BigSize).With(
            view,
            Window(hue, 420, view.icon = Ui.Icon(346)).At(Anchor.Top, 0, -310),
            Ui.Ribbon(Theme.Yellow, view.nameText = Ui.Title(), 840).At(Anchor.Top, 0, -24),
            Ui.Text("+", 96, 70).Tinted(Theme.GoldText).At(Anchor.Bottom, -90, amountY + 14),
            view.amountText = Ui.Text("", Theme.HugeText, 260).Aligned(Anchor.Left).At(Anchor.Bottom, 80, amountY + 14));

    static Image BigShards(Hue hue)
    {
        // One view goes through two helpers: Big sets its icon, name and amount, LevelTag its
        // level text, and the progress parts are set here.
        var view = new ChestOpeningShardBigItemView();
        return Big(view, hue, amountY: 184).With(
            LevelTag(view, 190, 42).At(Anchor.Top, -150, -490),
            Ui.Picture("ui/bar-back").Sized(420, 60).At(Anchor.Bottom, 0, 92).With(
                view.fillMask = Ui.Picture(Theme.Green.BarFill).Stretched(6),
                view.progressText = Ui.Text("", 38, 280),
                Ui.Icon("icons/shard", 92).At(Anchor.Left),
                view.upgradeAvailableIndicator = Ui.Box("Upgrade", Ui.Icon("icons/arrow-up", 96).With(Flourish.Bob(14, 0.7f)))
                    .At(Anchor.Right)));
    }

    static Image Small(ChestOpeningItemView view, Hue hue) =>
        Card(SmallSize).With(
            view,
            Window(hue, 204, view.icon = Ui.Icon(166)).At(Anchor.Top, 0, -128),
            view.amountText = Ui.Text("", 60, 200).At(Anchor.Bottom, 0, 64));

    static Image SmallShards(Hue hue)
    {
        var view = new ChestOpeningShardItemView();
        return Small(view, hue).With(LevelTag(view, 140, Theme.SmallText).At(Anchor.Top, 0, -12), Ui.Icon("icons/shard", 64).At(Anchor.Top, 84, -196));
    }

    /// <summary>
    /// The pill grows with the font, so a size of 42 gives a height of 67.2, and the text is kept
    /// 24 narrower than the pill.
    /// </summary>
    static Image LevelTag(ChestOpeningShardItemView view, float width, float fontSize) =>
        Ui.Picture("ui/pill").Sized(width, fontSize * 1.6f).With(view.levelText = Ui.Text("", fontSize, width - 24).Tinted(Theme.GoldText));
}
