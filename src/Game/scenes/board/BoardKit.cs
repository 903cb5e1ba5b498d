/*
 * Creates the puzzle board's managers and the look of its pieces. The constructor makes the Supply
 * with its three slots, then the GridManager that draws on it, and hands both the same rules. A
 * battle scene then calls Board for the world node, Slots for the row on the canvas and Hints for
 * the hint manager, all of which refer to those same two managers. The private methods are mostly
 * factories behind templates, for held cells, overlays and blast effects.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Scenes;

/// <summary>The pieces of the puzzle board, wired to one another, for a battle scene to put in their places.</summary>
sealed class BoardKit
{
    /// <summary>A face's share of its tile, and how far it sits above the middle to clear the tile's lip.</summary>
    public const float FaceSize = 0.74f, FaceRise = 0.04f;

    /// <summary>
    /// In world units, like the grid's cell size.
    /// </summary>
    const float FrameWidth = 0.2f;

    /// <summary>
    /// Supply has to exist before GridManager, which keeps a reference to it. The template
    /// arguments are methods to be run for each piece, whereas the held block and the slots are
    /// built right here, once for the kit.
    /// </summary>
    public BoardKit(BoardRules rules)
    {
        Rules = rules;
        Supply = new PuzzleBlockManager
        {
            characterContainer = World.Node("CharacterContainer"),
            puzzleBlockList = [BlockSlots.Slot(0), BlockSlots.Slot(1), BlockSlots.Slot(2)],
            blockTemplate = new Template(BlockSlots.Cell),
            characterRepo = Content.Single<CharacterRepo>(),
            blastConfig = rules.BlastDamage,
            actionPointConfig = rules.ActionPoints,
        };
        GridManager = new GridManager
        {
            puzzlePanelManager = Supply,
            puzzleControllerWS = HeldBlock(),
            gridRepository = rules.Grid,
            IsRotateAllowed = rules.IsRotateAllowed,
            IsManualBlastAllowed = rules.IsManualBlastAllowed,

            // A block lifts after a short way.
            dragDistance = 0.25f,
            surface = new PointerDownNotifier(),
            blockTemplate = new Template(HeldCell),
            debugTileTemplate = new Template(() => World.Picture("board/tile-a", Order.Board + 1)),
            debugTileTemplate2 = new Template(() => World.Picture("board/tile-b", Order.Board + 1)),
            overlayTemplate = new(Overlay),
            blastPreviewTemplate = new(BlastPreview),
            blastEffectTemplate = new(BlastFlash),
            blastEffectParticle = new Template(BlastBurst),
        };
    }

    public BoardRules Rules { get; }
    public GridManager GridManager { get; }
    public PuzzleBlockManager Supply { get; }

    /// <summary>
    /// None has no picture of its own and falls back to gray, so it yields "board/block-gray". Slot
    /// cells and held cells both use this method, which keeps a block's look the same when it is
    /// picked up. A new colour needs a picture under its lower-case name.
    /// </summary>
    public static Sprite TileOf(Enums.BlockColor color) =>
        Art.Get($"board/block-{(color == Enums.BlockColor.None ? Enums.BlockColor.Gray : color).ToString().ToLowerInvariant()}");

    /// <summary>The board, its blocks and the held block. It belongs at the world's origin, outside what slides between waves.</summary>
    public SceneObject Board()
    {
        // The grid's origin is taken as the corner of the area, and its size is the cell size
        // times the cells in a row and in a column: 8 by 8 cells of size 1 cover 8 by 8 units
        // before the frame's width is added. The picture is placed by its centre, hence
        // area.Center.
        var grid = Rules.Grid;
        var area = new Rect(grid.OriginPosition, grid.CellSize * new Vector2(grid.RowLenght, grid.ColumnLenght)).Grow(FrameWidth);
        var frame = World.Picture("board/frame", Order.Board, area.Width, area.Height).Named("BoardFrame").At(area.Center.X, area.Center.Y);
        // These are the kit's own instances and not copies, so call this once per kit. The frame
        // carries the surface that was given to GridManager, so that presses on the board reach
        // it.
        return World.Node("Board",
            new InputManager(), GridManager, Supply,
            frame.Blocking().With(GridManager.surface),
            Supply.characterContainer,
            GridManager.puzzleControllerWS);
    }

    /// <summary>The row of three slots, 670 by 220 pixels.</summary>
    public UiRect Slots() => BlockSlots.Row(Supply.puzzleBlockList);

    /// <param name="gameManager">Its level's turns time the hint.</param>
    /// <param name="buttonHint">Shown when only the fight button is left to suggest.</param>
    public PuzzleBlockHintManager Hints(GameManager gameManager, SceneObject? buttonHint = null) => new PuzzleBlockHintManager
    {
        hintDelay = Rules.HintDelay,
        gameManager = gameManager,
        gridManager = GridManager,
        puzzleManager = Supply,
        hintMarkerTemplate = new Template(() => World.Picture("board/hint", Order.Board + 2).Named("HintMarker").With(Plays("Hint"))),
        buttonHint = buttonHint,
        mana = new Mana { Value = 1 },
    }.On("Hints");

    /// <summary>
    /// Makes a new player on each call, since a component belongs to one object; the clip is picked
    /// by name from the shared set.
    /// </summary>
    static ClipPlayer Plays(string clip) => new(Content.Get<ClipSet>("board-effects"), clip);

    static PuzzleBlockControllerWS HeldBlock()
    {
        // Both controllers sit on one node, which is also the block container, so the held cells
        // become direct children of the object that is dragged.
        var root = World.Node("HeldBlock");
        var shape = new PuzzleBlockController { BlockContainer = root }.On(root);
        return new PuzzleBlockControllerWS { PuzzleBlockController = shape }.On(root);
    }

    /// <summary>
    /// The orders stack the cell above the HUD's 1000: shadow and rim at 1200, tile at 1201, face
    /// at 1202, refusal mark at 1203. Valid and invalid looks are both built, for the controller to
    /// switch between. FaceSize and FaceRise are used unscaled here because a cell's tile is one
    /// unit; in a slot they are multiplied by 84, giving a face of about 62 pixels raised by about
    /// 3.
    /// </summary>
    static BlockItemController HeldCell()
    {
        var cell = new BlockItemController { tileOf = TileOf };
        return cell.On("Cell").With(cell.look = World.Node("Look",
            cell.validBlock = World.Picture("board/block-gray", Order.AboveHud + 1).Named("Valid").With(
                World.Picture("board/hint", Order.AboveHud).Named("Rim").Scaled(1.1f)),
            cell.invalidBlock = World.Picture("board/block-gray", Order.AboveHud + 1).Named("Invalid").Tinted(Color.Hex("#e4dff0")).With(
                World.Picture("board/block-gray", Order.AboveHud).Named("Shadow").Tinted(Theme.Dim).Scaled(1.08f).At(0.02f, -0.06f)),
            cell.characterIcon = new SpriteRenderer { SortingOrder = Order.AboveHud + 2, Size = new Vector2(FaceSize) }
                .On("Face").At(0, FaceRise),
            cell.refusedMark = World.Picture("board/refused", Order.AboveHud + 3).Hidden()));
    }

    static SpriteRenderer Overlay() => World.Picture("ui/rounded", Order.BoardOverlay).Named("BoardOverlay").Tinted(Color.Hex("#0d0920"))
        .With(new Group { Alpha = 0.3f });

    /// <summary>
    /// One order below the overlay, at 49, which is still above the blocks at 20.
    /// </summary>
    static SpriteRenderer BlastPreview() =>
        World.Picture("board/blast-outline", Order.BoardOverlay - 1).Named("BlastPreview").With(Plays("Preview"));

    /// <summary>
    /// At order 118 the flash covers the board and its overlay but stays behind the actors at 120.
    /// </summary>
    static SpriteRenderer BlastFlash() =>
        World.Picture("board/blast-strip", Order.Actors - 2).Named("BlastFlash")
            .Do(flash => flash.IsAdditive = true).With(Plays("Flash"), new BlastEffectHandler(0.45f));

    /// <summary>
    /// The sparks are a child of the shards, so a single template instance brings both.
    /// </summary>
    static Particles BlastBurst() => Emitter("blast-shards").With(Emitter("blast-sparks"));

    static Particles Emitter(string style) =>
        new Particles(Content.Get<ParticleStyle>(style)) { SortingOrder = Order.Effects + 1 }.On(style);
}
