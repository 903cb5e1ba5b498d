namespace Tallowmere.Ravelstone.Board;

/// <summary>Holds the shape of a slot, or of the block in the player's hand.</summary>
public sealed class PuzzleBlockController : Component
{
    const float DesignWidth = 1080;

    internal float blockSpacing;

    public Signal<PuzzleBlockControllerUI> BlockSelected { get; } = new();
    public PuzzleBlock PuzzleBlock { get; private set; } = null!;
    public SceneObject BlockContainer { get; internal set; } = null!;

    /// <summary>On a canvas the spacing follows the screen's width, in whole pixels.</summary>
    public void InitShape(Template cellTemplate, float size)
    {
        var spacing = blockSpacing + size;
        if (BlockContainer is UiRect)
            spacing = MathF.Round(spacing * Run.ScreenSize.X / DesignWidth);
        PuzzleBlock = new PuzzleBlock(cellTemplate, BlockContainer, spacing);
    }

    public List<Int2> GetShape() => PuzzleBlock.GetShape();

    public List<SceneObject> GetGetTransformList() => PuzzleBlock.GetShapeTransformList();

    public Vector2 GetTransforPositionByCellPosition(Int2 offset) => PuzzleBlock.GetTransformPositionByCellPosition(offset);

    public BlockCenter CreateShape(IReadOnlyList<Int2> blockInfo) => PuzzleBlock.CreateShape(blockInfo);

    public void Rotate() => PuzzleBlock.RotateShape();

    public void ResetBlocks() => PuzzleBlock.ResetBlocks();
}
