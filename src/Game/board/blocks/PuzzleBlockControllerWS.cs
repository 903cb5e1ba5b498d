namespace Tallowmere.Ravelstone.Board;

/// <summary>The block in the player's hand. Its cells are always exactly where they count; only their looks glide after them.</summary>
public sealed class PuzzleBlockControllerWS : Component
{
    /// <summary>At this rate a twentieth of the way is left after 0.08 s.</summary>
    const float GlideRate = 38;

    const float SizeInSlot = 0.55f;

    Vector2 lag;
    float size = 1;

    public PuzzleBlockController PuzzleBlockController { get; internal set; } = null!;
    public bool IsValid { get; private set; }
    public bool IsHeld => Cells.Count > 0;

    IReadOnlyList<SceneObject> Cells => PuzzleBlockController.PuzzleBlock.Cells;

    /// <summary>Takes up a shape, which grows out of its slot.</summary>
    public BlockCenter PickUp(IReadOnlyList<Int2> shape, Vector2 from)
    {
        (Position, lag, size) = (from, Vector2.Zero, SizeInSlot);
        return PuzzleBlockController.CreateShape(shape);
    }

    /// <summary>Called on every frame of a drag.</summary>
    public void Follow(Vector2 position)
    {
        var left = MathF.Exp(-GlideRate * Run.Clock.RealDelta);
        lag = (lag + Position - position) * left;
        size = float.Lerp(1, size, MathF.Sqrt(left));
        Position = position;
        for (var i = 0; i < Cells.Count; i++)
            Item(i).Displace(lag + (Cells[i].LocalPosition * (size - 1)), size);
    }

    public void UpdateCharacterImage(Sprite? icon, Enums.BlockColor color)
    {
        for (var i = 0; i < Cells.Count; i++)
            Item(i).SetImage(icon, color);
    }

    public void ChangeValidBlock(bool isValid)
    {
        IsValid = isValid;
        for (var i = 0; i < Cells.Count; i++)
            Item(i).SetBlock(isValid);
    }

    /// <summary>Marks one cell, by its place in the shape, as the reason why the block cannot be dropped.</summary>
    public void MarkRefused(int index, bool isRefused) => Item(index).refusedMark.SetActive(isRefused);

    BlockItemController Item(int index) => Cells[index].Require<BlockItemController>();
}
