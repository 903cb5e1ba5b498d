using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The three slots from which the player takes blocks.</summary>
static class BlockSlots
{
    /// <summary>The size of a short shape's cells; a longer shape shrinks to fit its slot.</summary>
    public const float CellSize = 84;

    const float Width = 224;
    const float Height = 228;
    const float Gap = 6;
    const float ShapeRoom = 202;

    public static UiRect Row(IEnumerable<PuzzleBlockControllerUI> slots) =>
        Ui.Box("Slots", slots.Select((slot, index) => slot.At((index - 1) * (Width + Gap), 0))).Sized((3 * Width) + (2 * Gap), Height);

    public static PuzzleBlockControllerUI Slot(int index)
    {
        var view = new PuzzleBlockView();
        var shape = new PuzzleBlockController();
        var slot = new PuzzleBlockControllerUI { puzzleBlockView = view, PuzzleBlockController = shape };
        return slot.On(Ui.Picture("ui/slot").Named($"Slot{index}").Sized(Width, Height).Blocking()).With(
            new ClipPlayer(Content.Get<ClipSet>("block-slot")), view, shape,
            slot.hintLayer = Ui.Page("Hint", Ui.Picture("ui/frame").Named("HintRim").Stretched(2).Tinted(Theme.GoldText).Hidden()).Hidden(),
            view.slotEffectImage = Ui.Glow(300, Color.White).Named("Effect").Hidden(),
            view.characterImage = Ui.Icon(120).Named("Hero").Hidden(),

            // Nothing charges a block's cost, so it is not put before the player.
            view.manaCostText = Ui.Text("", Theme.SmallText, 50).At(Anchor.TopLeft, 34, -34).Hidden(),
            Ui.Box("Stage").At(0, -1).With(
                view.shapeArea = Ui.Box("ShapeArea", shape.BlockContainer = Ui.Box("Blocks").With(Flourish.PopIn())).Sized(ShapeRoom)));
    }

    public static SlotCell Cell()
    {
        var cell = new SlotCell
        {
            tileOf = BoardKit.TileOf,
            tile = Ui.Picture("board/block-gray").Sized(CellSize),
            face = Ui.Icon(CellSize * BoardKit.FaceSize).At(0, CellSize * BoardKit.FaceRise),
        };

        // Square plates under the rounded tiles close the gaps between a shape's cells, so that it reads as one piece.
        var plate = new Image { Color = Color.White.WithAlpha(0.55f) }.On(new UiRect("Plate")).Sized(CellSize);
        return cell.On(Ui.Box("Cell", plate, cell.tile)).Sized(CellSize).With(cell.face);
    }
}
