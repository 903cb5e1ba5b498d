namespace Tallowmere.Ravelstone.Board;

/// <summary>Shows a blast: a flash over each line or over the square, and a burst on every cell.</summary>
public sealed class BlastGridEffect(Template<SpriteRenderer>? gridTemplate, Template? blastParticle)
{
    const float Lifetime = 2;

    /// <summary>The world rectangles of a blast's full lines, columns first; for a blast without lines, the box around its cells.</summary>
    /// <remarks>
    /// Plain loops rather than queries: the queries' code over cells was not compiled ahead of time, and was compiled at the
    /// battle's first blast.
    /// </remarks>
    public static IEnumerable<Rect> AreasOf(BlastResult blastResult, Grid grid)
    {
        var (cells, seen) = (new List<Int2>(), new HashSet<Int2>());
        foreach (var cell in blastResult.BlastList)
        {
            if (seen.Add(cell.CellPosition))
                cells.Add(cell.CellPosition);
        }

        if (blastResult.LineCount == 0)
            return cells.Count > 0 ? [Around(cells)] : [];

        List<Rect> areas = [];
        if (blastResult.YCount > 0)
            AddFullLines(cell => cell.X, grid.Column);
        if (blastResult.XCount > 0)
            AddFullLines(cell => cell.Y, grid.Row);
        return areas;

        // In the order in which the lines first appear among the cells.
        void AddFullLines(Func<Int2, int> lineOf, int length)
        {
            var (order, lines) = (new List<int>(), new Dictionary<int, List<Int2>>());
            foreach (var cell in cells)
            {
                if (!lines.TryGetValue(lineOf(cell), out var line))
                {
                    lines.Add(lineOf(cell), line = []);
                    order.Add(lineOf(cell));
                }

                line.Add(cell);
            }

            foreach (var key in order)
            {
                if (lines[key].Count == length)
                    areas.Add(Around(lines[key]));
            }
        }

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
