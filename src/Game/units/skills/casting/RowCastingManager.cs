namespace Tallowmere.Ravelstone.Manager;

/// <summary>Gives spells to the board's rows, and casts a row's spell when a placement blasts it.</summary>
public sealed class RowCastingManager : Component
{
    const int IconOrder = 98;
    const float IconScale = 0.5f;
    const float IconGap = 0.15f;
    const float SlideDuration = 0.5f;

    internal List<RowCastingSpell> spells = [];
    internal RowCastingConfig config = new();
    internal float indicatorOffset;

    /// <summary>What each icon sits on.</summary>
    internal Template? tokenTemplate;

    readonly List<SpriteRenderer> rowIndicators = [];
    readonly Dictionary<int, Skill.Skill> rowOccupation = [];

    // These have been cast, but are not free until their icons have left.
    readonly HashSet<int> leavingRows = [];
    int coolDownPoint;
    Grid grid = null!;
    DependencyResolver resolver = null!;
    CastingManager castingManager = null!;

    /// <summary>The spell waiting in each row that has one.</summary>
    public IReadOnlyDictionary<int, Skill.Skill> RowOccupation => rowOccupation;

    public void Init(Grid grid, DependencyResolver resolver, CastingManager castingManager)
    {
        (this.grid, this.resolver, this.castingManager) = (grid, resolver, castingManager);
        for (var y = 0; y < grid.Column; y++)
        {
            var icon = new SpriteRenderer { SortingOrder = IconOrder }.On($"Row_Spell_{y}").Scaled(IconScale)
                .With(new Group { Alpha = 0 }, tokenTemplate?.Build());
            this.With(icon);
            icon.Position = grid.GetCellCenterPosition(grid.Row - 1, y);
            rowIndicators.Add(icon);
        }
    }

    public void OnBlasted(BlastResult result, bool isPlacement)
    {
        if (!isPlacement)
            return;

        var rows = FullLines(result, cell => cell.Y, grid.Row).Where(rowOccupation.ContainsKey).ToList();
        var targetingStatus = rows.Exists(row => rowOccupation[row].IsAimed) ? SpellTargetingManager.Instance.Status : TargetingStatus.None;
        rows.ForEach(Execute);
        AnalyticsEventManager.Log_Blast(result, targetingStatus);
        if (!config.GainFromMatching)
            return;

        var unpaidLines = Math.Max(coolDownPoint - 1, 0);
        coolDownPoint -= result.LineCount;
        PrepareRandomSkills(result.LineCount - unpaidLines - rows.Count);
    }

    public void OnStateChanged(StateBase<Battle.Level> state) => ResetActionCount();

    public void OnUnitDied(EnemyUnitBehavior enemy)
    {
        if (config.GainFromKill)
            PrepareRandomSkills(config.SkillGainFromKill);
    }

    public void ResetActionCount() => coolDownPoint = config.CoolDown;

    public IEnumerable<int> FullBlastedColums(BlastResult result) => FullLines(result, cell => cell.X, grid.Column);

    /// <summary>Gives random spells to so many free rows, or to as many as there are.</summary>
    public void PrepareRandomSkills(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var free = Enumerable.Range(0, grid.Column).Except(rowOccupation.Keys).Except(leavingRows).ToList();
            if (free is [])
                return;

            Assign(Run.Random.Pick(free), DrawSpell().Skill);
        }
    }

    public void Assign(int row, SkillSO spell)
    {
        rowOccupation[row] = spell.Entity.Prototype();
        rowIndicators[row].Sprite = spell.Entity.Icon;
        Slide(row, indicatorOffset + IconGap, alpha: 1).Eased(Ease.InOutBack);
    }

    // A crossing cell is listed twice, and must not count twice towards a line. In the order in which the lines first appear;
    // plain loops, as the queries' code over cells was compiled at the battle's first blast.
    static IEnumerable<int> FullLines(BlastResult result, Func<Int2, int> lineOf, int length)
    {
        var (seen, counts, order) = (new HashSet<Int2>(), new Dictionary<int, int>(), new List<int>());
        foreach (var cell in result.BlastList)
        {
            if (!seen.Add(cell.CellPosition))
                continue;

            var line = lineOf(cell.CellPosition);
            if (counts.TryGetValue(line, out var count))
                counts[line] = count + 1;
            else
            {
                counts.Add(line, 1);
                order.Add(line);
            }
        }

        return order.FindAll(line => counts[line] >= length);
    }

    void Execute(int row)
    {
        var skill = rowOccupation[row];
        rowOccupation.Remove(row);
        leavingRows.Add(row);
        skill.Init(CoreSkillModel.FromBoard(grid, resolver));
        castingManager.Register(skill, immediateOnFirst: true);
        Slide(row, -1, alpha: 0).OnComplete(() =>
        {
            leavingRows.Remove(row);
            if (config.GainFromSkillActivation)
                PrepareRandomSkills(1);
        });
    }

    /// <param name="offset">From the middle of the cell just right of the board.</param>
    Tween Slide(int row, float offset, float alpha)
    {
        var icon = rowIndicators[row];
        icon.SceneObject.KillTweens();
        icon.Require<Group>().FadeTo(alpha, SlideDuration).Eased(Ease.InOutQuad);
        return icon.MoveXTo(grid.GetCellCenterPosition(grid.Row, row).X + offset, SlideDuration);
    }

    RowCastingSpell DrawSpell()
    {
        var roll = Run.Random.Range(0, spells.Sum(spell => spell.Priority));
        foreach (var spell in spells)
        {
            roll -= spell.Priority;
            if (roll < 0)
                return spell;
        }

        Log.Error("[INFO] Could not found spell in range.");
        return Run.Random.Pick(spells);
    }
}
