namespace Tallowmere.Ravelstone.Board;

/// <summary>Shows a blast: a flash over each line or over the square, and a burst on every cell.</summary>
public sealed class BlastGridEffect(Template<SpriteRenderer>? gridTemplate, Template? blastParticle)
{
    const float Lifetime = 2;

    /// <summary>The world rectangles of a blast's full lines, columns first; for a blast without lines, the box around its cells.</summary>
    public static IEnumerable<Rect> AreasOf(BlastResult blastResult, Grid grid)
    {
        var cells = blastResult.BlastList.Select(cell => cell.CellPosition).Distinct().ToList();
        if (blastResult.LineCount == 0)
            return cells.Count > 0 ? [Around(cells)] : [];

        var columns = cells.GroupBy(cell => cell.X).Where(line => blastResult.YCount > 0 && line.Count() == grid.Column);
        var rows = cells.GroupBy(cell => cell.Y).Where(line => blastResult.XCount > 0 && line.Count() == grid.Row);
        return columns.Concat(rows).Select(line => Around([.. line]));

        Rect Around(List<Int2> area) => Rect.Between(
            grid.GetWorldPosition(area.Min(cell => cell.X), area.Min(cell => cell.Y)),
            grid.GetWorldPosition(area.Max(cell => cell.X) + 1, area.Max(cell => cell.Y) + 1));
    }

    /// <summary>Lays a copy of a sprite over an area.</summary>
    public static SpriteRenderer Cover(Template<SpriteRenderer> template, Rect area) =>
        template.Spawn(area.Center).Do(copy => copy.Size = area.Size);

    /// <param name="colors">The colour of the block that each cell held; it tints the cell's burst.</param>
    public void ActivateEffects(BlastResult blastResult, Grid grid, IReadOnlyDictionary<GridCell, Color> colors)
    {
        if (gridTemplate is not null)
        {
            foreach (var area in AreasOf(blastResult, grid))
                Cover(gridTemplate, area);
        }

        if (blastParticle is null)
            return;

        foreach (var cell in blastResult.BlastList)
        {
            var burst = blastParticle.Spawn(grid.GetCellCenterPosition(cell.CellPosition));
            burst.Get<Graphic>()?.Color = colors.GetValueOrDefault(cell, Color.White);
            burst.Destroy(Lifetime);
        }
    }
}

/// <summary>Fades a blast's flash out and removes it.</summary>
public sealed class BlastEffectHandler(float duration = 1.5f) : Component
{
    protected override void OnStart() =>
        this.Require<SpriteRenderer>().FadeTo(0, duration).Eased(Ease.InOutCubic).OnComplete(() => SceneObject.Destroy(0.1f));
}
