/*
 * Builds the two halves of spell casting: Book gives the slots, mana counter, description and
 * refusal message for a screen canvas, and Aim gives the line, ball and sparks in the world. The
 * halves are tied together by the manager, aim line and refusal view, which are created once per
 * kit. Each half fills in fields of these, so a working book needs both, from the same kit. Either
 * may be built first, but each just once, since they attach the shared objects to nodes.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>Builds a spell book: its slots on the screen's left edge, and the aim that runs from them into the world.</summary>
/// <param name="spells">In place of the assigned commander's.</param>
sealed class SpellBookKit(SpellManaConfig mana, params IReadOnlyList<SpellDefinitionSO> spells)
{
    const float SlotSize = 112;
    /// <summary>
    /// Both the step from slot to slot and the height of a slot's touch area, so the areas meet
    /// without gap or overlap: slot 0 lies at 122 and covers 46 to 198, slot 1 lies at 274 and
    /// covers 198 to 350.
    /// </summary>
    const float SlotPitch = 152;
    /// <summary>
    /// Wider than the slot's area of 112 + 12 = 124. The plate is therefore shifted right by (140 -
    /// 112 - 12) / 2 = 8 and spans -63 to 79 around the slot's middle, which puts the excess on the
    /// board's side.
    /// </summary>
    const float CaptionWidth = 140;

    /// <summary>Wide enough for a cost's digit at the smallest text size.</summary>
    const float CostBadge = 54;

    static readonly Color ManaBlue = Color.Hex("#2a6fd0");

    /// <summary>
    /// The spells are copied into a collection of the manager's own. Without any, that collection
    /// is empty and the commander's spells apply.
    /// </summary>
    readonly SpellBookManager book = new() { commanderRepo = Content.Single<CommanderRepo>(), manaConfig = mana, spellBook = [.. spells] };
    readonly SpellAimLine line = new() { maxLineDistance = 13 };
    readonly SpellRefusalView refusal = new();

    public SpellBookManager Manager => book;

    /// <summary>For a canvas that covers the screen.</summary>
    public SpellBookView Book(bool isOpen)
    {
        // isOpen decides only whether the slots react to the pointer; they are built and shown
        // either way.
        var view = new SpellBookView { book = book, slots = new Group { CatchesPointer = isOpen } };
        // There are enough slots for the most spells a commander can have, or for a longer given
        // list: with a most of 3 and 5 spells given, 5 slots are made. This must come before the
        // tree below, which takes the slots from the list.
        book.spellBookItemList = [.. Enumerable.Range(0, Math.Max(CommanderLevelData.MostSpells, spells.Count)).Select(Slot)];
        return view.On(Ui.Page("SpellBook",
            line.veil = Ui.Picture("ui/vignette").Named("SlowMotion").Stretched().Hidden(),
            Ui.Box("Spells",
                view.slots.On(Ui.Page("Slots", book.spellBookItemList)),
                view.manaCounter = ManaCounter(view.manaText = Ui.Text("", 40, 58)).SceneObject)
                .Sized(SlotSize, 64).At(Anchor.Bottom, -476, 566),
            book.spellDescPanel = Description(),
            Refusal()));
    }

    /// <summary>The part that stands in the world.</summary>
    public SceneObject Aim()
    {
        // Figures stand taller than their cells, and a finger on a face means the cell under its feet.
        var controller = book.currentSpellWS = new SpellItemWSController { aimLine = line, IndicatorOffsetY = -0.3f };
        // The link from world to screen: a cast refused by the aim shows its message in the view
        // that Refusal lays out.
        controller.Refused.Wire(refusal.Show);
        line.spellLineEffect = new Line(Art.Get("fx/dot")) { SortingOrder = Order.AboveHud }.On("Line").Hidden();
        // Made before the ball, which takes the sparks as a child, so that they move and hide with
        // it.
        line.sparks = new Particles(Content.Get<ParticleStyle>("aim-sparks")) { SortingOrder = Order.AboveHud }.On("Sparks");
        line.ballEffect = new Skeleton(Art.Get("fx/orb"), Content.Get<ClipSet>("spell-ball")) { SortingOrder = Order.AboveHud + 1 }
            .On("Ball").With(line.sparks).Hidden();
        // The manager itself lives in the world node, so this node has to be in the scene even
        // though the slots are on a canvas.
        return World.Node("SpellCasting", book, controller.On("SpellAim").With(line, line.spellLineEffect, line.ballEffect));
    }

    static SpellItemUIController Slot(int index)
    {
        var slot = new SpellItemUIController();
        var area = Ui.Blocker($"SpellSlot{index}").At(Anchor.Center, 0, 122 + (index * SlotPitch)).Sized(SlotSize + 12, SlotPitch);
        // Later children cover earlier ones. The dimmed icon under "Spent" lies exactly beneath
        // the bright one, which fills from the bottom, so a partly filled icon shows colour rising
        // over grey. The red cost badge likewise covers the blue one, and as each has its own
        // label, the cost must be written to both.
        return slot.On(area).With(
            slot.spellSlotAura = Ui.Glow(230, Theme.Glow).Named("Aura").With(Flourish.Pulse(0.15f)).Hidden().SceneObject,
            slot.SpellSlotEffect = Ui.Rays(300, Color.White).Named("Pressed").Hidden().SceneObject,
            slot.frame = Ui.Picture("ui/portrait-gray").Named("Frame").Sized(SlotSize).At(0, 10).With(
                slot.notEnoughManaBG = Ui.Picture("ui/portrait-gray").Named("NoMana").Stretched().Tinted(Theme.SoftText).SceneObject,
                Ui.Box("Spent", new Group { Tint = new Color(0.4f, 0.38f, 0.5f) }, slot.iconCooldown = Ui.Icon(84)).At(0, 11),
                slot.icon = Ui.Icon(84).At(0, 11).Do(icon => icon.FillFrom = FillFrom.Bottom),
                // The longest names need more than the margin beside the board: the plate reaches a little over the board's frame
                // rather than shrink them below the smallest size a player reads.
                Ui.Picture("ui/bar-back").Named("Caption").Sized(CaptionWidth + 2, 42).At(Anchor.Bottom, (CaptionWidth - SlotSize - 12) / 2, -2)
                    .With(slot.nameText = Ui.Text("", Theme.SmallText, CaptionWidth).At(0, 1)),
                Ui.Badge(ManaBlue, CostBadge, slot.manaCostText = Ui.Text("", Theme.SmallText)).At(Anchor.TopRight, -12, -10),
                slot.notEnoughManaIcon = Ui.Badge(Theme.Red.Color, CostBadge, slot.manaCostNoManaText = Ui.Text("", Theme.SmallText))
                    .At(Anchor.TopRight, -12, -10).SceneObject));
    }

    /// <summary>
    /// The caller makes the label and keeps it, so the same pill serves for the mana at hand and
    /// for a spell's cost.
    /// </summary>
    static Image ManaCounter(Label value) =>
        Ui.Picture("ui/pill").Named("SpellMana").Sized(SlotSize + 4, 62).With(Ui.Icon("icons/mana", 50).At(-29, 1), value.At(19, 1));

    static SpellDescView Description()
    {
        var view = new SpellDescView();
        // The three texts share a left edge at -190: 50 - 480 / 2 for the name, 145 - 670 / 2 for
        // the others. Keep this when changing a width, as position and size refer to the middle.
        return view.On(Ui.Picture("ui/panel").Named("SpellDescription")).Sized(1072, 404).At(Anchor.Bottom, 0, 204).Hidden().With(
            Flourish.PopIn(),
            Ui.Rays(330, Theme.Glow.WithAlpha(0.3f)).At(Anchor.Left, 175, 6),
            view.spellIcon = Ui.Icon(220).At(Anchor.Left, 175, 6),
            view.spellName = Ui.Text("", Theme.TitleText, 480).Tinted(Theme.GoldText).Aligned(Anchor.Left).At(50, 118),
            view.spellDesc = Ui.Body().Tinted(Color.White).Aligned(Anchor.Left).Sized(670, 160).At(145, -8),
            Ui.Body("Release on the field to cast.", Theme.SmallText).Aligned(Anchor.Left).Sized(670, 50).At(145, -128),
            ManaCounter(view.spellManaCost = Ui.Text("", 40, 58)).Named("Cost").At(Anchor.TopRight, -116, -84));
    }

    /// <summary>
    /// Lays out the kit's one refusal view instead of making a new one, because Aim wires the
    /// refusals to that instance.
    /// </summary>
    SpellRefusalView Refusal() =>
        refusal.On(Ui.Picture(Theme.Red.Ribbon).Named("SpellRefusal")).Sized(860, 130).At(0, 60).Hidden().With(
            refusal.group = new Group(),
            refusal.text = Ui.Text("", 46, 620).At(Anchor.Top, 0, -50));
}
