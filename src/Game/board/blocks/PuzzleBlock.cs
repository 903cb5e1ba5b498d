namespace Tallowmere.Ravelstone.Board;

/// <summary>The cell of a shape that lies nearest its middle.</summary>
public readonly record struct BlockCenter(Int2 CenterCellPosition, SceneObject CenterTransform);

/// <summary>A shape of cell objects, laid out so that its bounding box is centred on its container.</summary>
public sealed class PuzzleBlock
{
    public const int MaxCells = 9;

    const float TurnDuration = 0.25f;

    readonly BlockPoolingService poolingService;
    readonly List<Int2> offsets = [];
    readonly List<SceneObject> cells = [];

    /// <param name="spacing">From one cell's centre to the next, in the container's units.</param>
    public PuzzleBlock(Template cellTemplate, SceneObject blockContainer, float spacing)
    {
        Spacing = spacing;
        poolingService = new BlockPoolingService(MaxCells, cellTemplate, blockContainer);
        poolingService.Init();
    }

    public float Spacing { get; }
    public IReadOnlyList<Int2> Offsets => offsets;

    /// <summary>In the order of <see cref="Offsets"/>.</summary>
    public IReadOnlyList<SceneObject> Cells => cells;

    Int2 Lowest => new(offsets.Min(offset => offset.X), offsets.Min(offset => offset.Y));
    Int2 Highest => new(offsets.Max(offset => offset.X), offsets.Max(offset => offset.Y));

    /// <summary>The longer side of a shape's bounding box, in cells.</summary>
    public static int SpanOf(IReadOnlyList<Int2> shape) =>
        1 + Math.Max(shape.Max(cell => cell.X) - shape.Min(cell => cell.X), shape.Max(cell => cell.Y) - shape.Min(cell => cell.Y));

    /// <summary>A quarter turn clockwise.</summary>
    public static List<Int2> Turned(IEnumerable<Int2> shape) => [.. shape.Select(offset => new Int2(offset.Y, -offset.X))];

    public List<Int2> GetShape() => [.. offsets];

    public List<SceneObject> GetShapeTransformList() => [.. cells];

    public Vector2 GetTransformPositionByCellPosition(Int2 offset) => cells[offsets.IndexOf(offset)].Position;

    /// <summary>Replaces the shape.</summary>
    public BlockCenter CreateShape(IReadOnlyList<Int2> blockInfo)
    {
        ResetBlocks();
        foreach (var offset in blockInfo)
        {
            cells.Add(poolingService.GetAvailable() ?? throw new ArgumentException($"A shape has at most {MaxCells} cells."));
            offsets.Add(offset);
        }

        PlaceBlocks((cell, place) => cell.LocalPosition = place);

        var size = Highest - Lowest + new Int2(1, 1);
        var center = Math.Max(0, offsets.IndexOf(Lowest + new Int2(size.X / 2, size.Y / 2)));
        return new BlockCenter(offsets[center], cells[center]);
    }

    public void RotateShape()
    {
        var turned = Turned(offsets);
        offsets.Clear();
        offsets.AddRange(turned);
        StopSliding();
        PlaceBlocks((cell, place) => cell.MoveLocalTo(place, TurnDuration).Eased(Ease.InOutQuad));
    }

    public void ResetBlocks()
    {
        StopSliding();
        poolingService.ReleaseAll();
        offsets.Clear();
        cells.Clear();
    }

    void PlaceBlocks(Action<SceneObject, Vector2> move)
    {
        var middle = (Vector2)(Lowest + Highest) / 2;
        foreach (var (offset, cell) in offsets.Zip(cells))
        {
            cell.Name = FormattableString.Invariant($"{offset.X},{offset.Y}");
            move(cell, ((Vector2)offset - middle) * Spacing);
        }
    }

    // A turn still under way would drag the cells back to the places of the shape that it belonged to.
    void StopSliding() => cells.ForEach(cell => cell.KillTweens());
}
