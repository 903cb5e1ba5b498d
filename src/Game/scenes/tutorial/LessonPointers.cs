/*
 * Makes the visual aids of the battle tutorial: moving fingers, world markers, example pieces and
 * the colour ring. Each public method returns a fresh tree that the caller places, and nothing is
 * kept between calls. BattleTutorialKit wraps some of them in templates and puts others straight
 * into its panels.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The fingers, markers and examples with which the battle tutorial shows what it means.</summary>
static class LessonPointers
{
    const float CellSize = 100;
    const float RingRadius = 190;

    public static GestureDemo DragFinger()
    {
        // The handler is created with the demo and then attached beside the clip player, so both
        // refer to the same instance.
        var demo = new GestureDemo { ftueAnimHandler = new() { startClip = "Step2StartAnim", endClip = "Step2EndAnim" } };
        return demo.On(Ui.Box("DragFinger",
            demo.load = new Group().On(Ui.Box("Load")),
            Finger().With(new ClipPlayer(Content.Get<ClipSet>("drag-finger")), demo.ftueAnimHandler)));
    }

    public static UiRect TapFinger() => Ui.Box("TapFinger",
        Ui.Picture("fx/ring").Named("Ripple").Sized(190),
        Finger(),
        new ClipPlayer(Content.Get<ClipSet>("tap-finger"), "Tap"));

    /// <summary>
    /// PuzzleBlock fills the box with one cell for each position in the card's layout; the box is
    /// what the caller gets.
    /// </summary>
    public static SceneObject Block(CharacterCard card)
    {
        var block = Ui.Box("Example");
        var shape = new PuzzleBlock(new Template(() => Cell(card)), block, CellSize);
        shape.CreateShape(card.BlockLayout.UnitPositions);
        return block;
    }

    public static UiRect Spell(SpellDefinitionSO spell) =>
        Ui.Box("Example", Ui.Glow(260, spell.Info.Color), Ui.Icon(130).Do(icon => icon.Sprite = spell.Info.Sprite));

    public static SceneObject FreeCell() => World.Node("LessonCell",
        World.Picture("ui/rounded", Order.Board + 2, 0.9f, 0.9f).Tinted(Theme.GoldText.WithAlpha(0.45f)),
        World.Picture("board/hint", Order.Board + 3).Tinted(Theme.GoldText),
        Flourish.Pulse(-0.1f, 0.9f));

    /// <summary>Hardly larger than the one cell that takes the spell.</summary>
    public static SceneObject Target() => World.Node("LessonTarget",
        World.Picture("board/target", Order.Badges + 1, 1.6f, 1.6f).With(Flourish.Spin(5), Flourish.Pulse(0.12f)));

    public static UiRect Ring() =>
        Ui.Box("Ring", Ui.Picture("fx/ring").Sized(190).Tinted(Theme.GoldText).With(Flourish.Pulse(0.12f))).Sized(240).Hidden();

    /// <summary>Points at its own position from above.</summary>
    public static UiRect Arrow() => Ui.Box("Arrow", Ui.Icon("ui/arrow", 110).At(0, 88).With(Flourish.Bob(22, 0.8f)));

    /// <summary>The five colours in a circle, each named and pointing at the one that it beats.</summary>
    public static Image ColorRing()
    {
        // Colours that beat nothing are dropped, as they have no place in the circle. At least one
        // must remain, because the first supplies the multiplier and the start.
        var colors = Content.Single<ColorDefinitionConfig>().colorList.FindAll(color => color.StrongAgainst != Enums.BlockColor.None);
        var ring = Ui.Picture("ui/panel").Named("ColorRing").Sized(580, 560).With(
            Flourish.PopIn(0.25f),
            Ui.Text($"x{colors[0].StrongMultiplier}", Theme.TitleText, 200).Tinted(Theme.GoldText).At(0, -8));
        var (color, sector) = (colors[0], 360f / colors.Count);
        // Follows StrongAgainst from colour to colour rather than list order, so each arrow points
        // at the beaten one. The remaining colours must form a single closed chain, or the walk
        // would repeat one or find null.
        for (var index = 0; index < colors.Count; index++, color = colors.Find(next => next.BlockColor == color.StrongAgainst)!)
        {
            // Halfway to the next tile. With five colours a sector is 72 degrees, so the first
            // arrow sits at 36 and is turned by -36 to follow the circle clockwise.
            var between = (index + 0.5f) * sector;
            ring.With(
                OnRing(Ui.Picture(BoardKit.TileOf(color.BlockColor)).Sized(108).With(Ui.Text($"{color.BlockColor}", Theme.SmallText, 124)), index * sector),
                OnRing(Ui.Icon("icons/arrow-right", 64).Rotated(-between), between));
        }

        return ring;
    }

    /// <summary>
    /// The pivot near the picture's upper left corner, not its centre, lands on the parent's
    /// origin.
    /// </summary>
    static Image Finger() => Ui.Picture("ui/finger").Named("Finger").Pivoted(new Vector2(0.1f, 0.93f)).At(0, 0);

    /// <summary>
    /// Rescaled from the slot's own size to CellSize, which must match the spacing given to
    /// PuzzleBlock.
    /// </summary>
    static SlotCell Cell(CharacterCard card) =>
        BlockSlots.Cell().Do(cell => cell.Show(card.Sprite, card.BlockColor)).Scaled(CellSize / BlockSlots.CellSize);

    /// <summary>
    /// Degrees run clockwise from the top, hence sine for x and cosine for y: 0 gives (0, 180) and
    /// 90 gives (190, -10).
    /// </summary>
    static Image OnRing(Image picture, float clockwiseDegrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(clockwiseDegrees));
        return picture.At(sin * RingRadius, (cos * RingRadius) - 10);
    }
}
