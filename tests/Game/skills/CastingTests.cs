/*
 * Checks the queue of spells being cast, the spells that board rows earn and cast, and the mana
 * that heroes gain from blasts. Casts registered with the casting manager take their turns as the
 * tests advance the run, and the panel shows whether it is busy. RowSpells hands the same casting
 * manager to the row manager, so a cast set off by a blasted row shows up in IsCasting.
 */
namespace Tallowmere.Ravelstone.Tests;

public sealed class CastingTests : IDisposable
{
    readonly SkillRange range = new();
    readonly Grid board = new(4, 4, Vector2.One, Vector2.Zero);
    readonly SceneObject panel;
    readonly CastingManager casting;

    /// <summary>
    /// Set here because a field initialiser cannot use another instance field such as range.
    /// </summary>
    public CastingTests()
    {
        panel = range.Run.Add(new UiRect("Panel").Hidden());
        casting = new CastingManager(panel);
    }

    public void Dispose() => range.Dispose();

    [Theory]
    [InlineData("projectile")]
    [InlineData("target")]
    public void The_queue_goes_on_when_a_flight_loses_its(string lost)
    {
        var enemy = range.Enemy();
        casting.Register(range.Copy("lightning"), true);
        casting.Register(range.Copy("mend"), true);
        range.Run.Seconds(1.8f);

        // After 1.8 seconds lightning's projectile is still in the air, so either end of its
        // flight can be taken away.
        var flight = Assert.Single(ProjectileManager.Instance.Projectiles);
        (lost == "target" ? enemy.SceneObject : flight.SceneObject).Destroy();
        range.Run.Seconds(2.5f);

        Assert.Equal(100, enemy.HP);
        // Mend waited behind lightning, so a healed wall shows that the queue went on.
        Assert.True(range.Wall.HP > 50);
        Assert.False(casting.IsCasting || panel.IsActive);
    }

    [Fact]
    public void Emptying_the_queue_drops_the_waiting_casts_and_the_running_one_does_not_hurry_later_ones()
    {
        var heals = 0;
        range.Wall.HPChanged += (_, _, _) => heals++;
        CastTwice();
        range.Run.Seconds(1);

        // Of the first two casts, the running one still heals and the waiting one is dropped. With
        // the two registered next, that makes 1 + 2 = 3 heals.
        casting.UnsubcribeAll();
        CastTwice();
        range.Run.Seconds(1);
        Assert.Equal((1, 1, true), (heals, panel.Children.Count, panel.IsActive));

        range.Run.Seconds(6);
        Assert.Equal(3, heals);

        void CastTwice()
        {
            casting.Register(range.Copy("mend"), true);
            casting.Register(range.Copy("mend"), true);
        }
    }

    /// <summary>
    /// Lines add up over the blasts: with a cooldown of 3, the first two earn nothing, and the
    /// third and those after it earn one spell each. So 1 + 1 + 2 = 4 lines give 2 spells. Eight
    /// lines would give 6, but a row holds one spell and the board has 4 rows.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 0)]
    [InlineData(new[] { 1, 1, 2 }, 2)]
    [InlineData(new[] { 1, 1, 2, 1 }, 3)]
    [InlineData(new[] { 4 }, 2)]
    [InlineData(new[] { 4, 4 }, 4)]
    public void Lines_earn_row_spells_from_the_one_that_ends_the_cooldown(int[] blasts, int spellCount)
    {
        var rows = RowSpells(new() { GainFromMatching = true, CoolDown = 3 });

        foreach (var lines in blasts)
            rows.OnBlasted(new BlastResult { BlastList = [], YCount = lines }, isPlacement: true);

        Assert.Equal(spellCount, rows.RowOccupation.Count);
    }

    [Fact]
    public void A_row_casts_once_and_only_when_a_placement_blasts_all_of_it()
    {
        var rows = RowSpells(new());
        rows.Assign(0, SkillRange.Asset("mend"));
        rows.Assign(1, SkillRange.Asset("mend"));
        // All of row 0 plus column 2, which takes a single cell of row 1, so row 1 must keep its
        // spell.
        var cross = new BlastResult { BlastList = [.. Cells(at => at.Y == 0), .. Cells(at => at.X == 2)], XCount = 1, YCount = 1 };

        rows.OnBlasted(cross, isPlacement: false);
        Assert.False(casting.IsCasting);
        rows.OnBlasted(cross, isPlacement: true);
        // The first placement has used up row 0's spell, so this repeat must not queue another
        // cast.
        rows.OnBlasted(cross, isPlacement: true);
        range.Run.Seconds(1.7f);

        Assert.False(casting.IsCasting);
        Assert.Equal([1], rows.RowOccupation.Keys);
    }

    /// <summary>
    /// The blast takes three red blocks and a gray one. The first and third heroes gain the same
    /// amount and the second gains none; a line blast gives four times as much, 36 against 9.
    /// </summary>
    [Theory]
    [InlineData(true, 36)]
    [InlineData(false, 9)]
    public void A_blast_gives_mana_to_every_hero_of_its_blocks_colour(bool isLineBlast, float expected)
    {
        var heroes = ShippedAssets.Heroes;
        var mana = new ManaManager(new ManaConfig());
        foreach (var id in new[] { "ACHILLES", "WEREBEAR", "JACKAL TEMPLE GUARDIAN" })
            mana.Register(heroes.GetCharacterDefinition(id));
        for (var x = 0; x < 4; x++)
            board.FillCell(x, 0, heroes.CreatePassiveBlock(x < 3 ? Enums.BlockColor.Red : Enums.BlockColor.Gray, Vector2.Zero, null));

        mana.OnBlasted(new BlastResult { BlastList = [.. Cells(at => at.Y == 0)] }, isLineBlast);

        Assert.Equal([expected, 0, expected], mana.GetModels().Select(model => model.Mana.Value));
    }

    IEnumerable<GridCell> Cells(Func<Int2, bool> where) => board.Cells.Where(cell => where(cell.CellPosition));

    RowCastingManager RowSpells(RowCastingConfig config)
    {
        var rows = range.Run.Add(new RowCastingManager { config = config, spells = [new(SkillRange.Asset("mend"), 1)] }.On("Rows"));
        // Uses the same board that Cells reads, so the blasted cells belong to the rows managed
        // here.
        rows.Init(board, range.Resolver, casting);
        rows.ResetActionCount();
        return rows;
    }
}
