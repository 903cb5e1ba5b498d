/*
 * Tries spells and perks in the sandbox scene, where keys place heroes and enemies and perks can
 * be picked at will. Each test sets up a small field, casts or picks, and compares stats, health
 * or positions with values worked out from the game's own data. Cast finds the slot of a spell by
 * its id and aims it at a point. Effects on movement are measured by letting the game run, so the
 * order of steps matters.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class SandboxMagicTests : IDisposable
{
    readonly Play game = Play.Start("Versus");

    IReadOnlyList<EnemyBehaviour> Enemies => game.FindAll<EnemyBehaviour>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_fireball_gives_the_same_full_hit_to_no_more_enemies_than_it_names()
    {
        // One enemy more than a fireball hits, so that the last can show the limit.
        for (var i = 0; i < 4; i++)
            game.Type(Key.E);
        // Gives the enemies a defence, so that the hit expected below is 50 less its reduction and
        // not the bare 50.
        Assert.All(Enemies, enemy => enemy.GetStat().MagicalDefense = 8);

        Cast("FIREBALL", Enemies[0].Position);
        game.Seconds(0.3f);

        var hit = 50 - Content.Single<DefenseConfigSO>().Entity.GetDamageReduction(8);
        Assert.True(hit < 50);
        Assert.Equal([hit, hit, hit, 0], Enemies.Select(enemy => enemy.GetStat().MaxHP - enemy.HP), (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    [Fact]
    public void Slow_curse_blizzard_and_the_forest_trap_act_on_marching_enemies()
    {
        game.PickSandboxPerk("Forest Trap");
        game.PickSandboxPerk("Forest Trap");
        // Picking the perk twice must still leave a single trap.
        Assert.Single(game.FindAll<ForestTrapCollider>());
        game.Type(VersusRaid.RaidKey);
        var raider = Enemies[0];
        // Read before anything acts on the raider, as the base for the factors below.
        var (speed, damage) = (raider.GetStat().MovementSpeed, raider.GetStat().AttackDamage);

        game.Seconds(2);
        Assert.Equal(speed * 0.5f, Pace(), tolerance: 0.02);
        Cast("SLOW", raider.Position);
        // The spell multiplies with the trap's effect: half of the speed times 0.4 leaves a fifth
        // of it.
        Assert.Equal(speed * 0.5f * 0.4f, Pace(), tolerance: 0.02);
        Cast("CURSE", Vector2.Zero);
        Assert.Equal(damage * 0.6f, raider.GetStat().AttackDamage, tolerance: 0.01);
        Cast("BLIZZARD", raider.Position);
        game.Seconds(0.6f);
        Assert.Equal(0, Pace());

        // Measures the way covered in one second of play. Each call moves the raider on and uses
        // up a second of whatever effect is running.
        float Pace()
        {
            var from = raider.Position.Y;
            game.Seconds(1);
            return from - raider.Position.Y;
        }
    }

    [Fact]
    public void The_heal_spell_and_the_heal_perk_mend_heroes()
    {
        game.Type(Key.D3);
        var hero = game.Find<CharacterBehaviour>();
        // Natural healing would blur the count. Without it, 1 health and the spell's 60 make
        // exactly 61.
        hero.GetStat().HpRegeneration = 0;
        hero.HP = 1;

        Cast("HEAL", hero.Position);
        Assert.Equal(61, hero.HP);
        game.PickSandboxPerk("Second Wind");
        Assert.Equal(hero.GetStat().MaxHP, hero.HP);
    }

    [Fact]
    public void Each_boost_reaches_its_own_hero_and_does_not_stack()
    {
        foreach (var key in new[] { Key.D1, Key.D9, Key.D0 })
            game.Type(key);

        foreach (var perk in new[] { "Heroic Wrath", "Heroic Wrath", "Far Sight", "Quick Draw" })
            game.PickSandboxPerk(perk);

        // Divides each boosted stat by its base, so 1 means untouched. The dictionary needs heroes
        // of different types, as a repeated key would throw.
        var factors = game.FindAll<CharacterBehaviour>().Select(hero => hero.GetCharacterModel()).ToDictionary(
            model => model.CharacterType,
            model => (model.ModifiedStat.AttackDamage / model.Stat.AttackDamage,
                model.ModifiedStat.TargetingRange / model.Stat.TargetingRange,
                model.ModifiedStat.AttackSpeed / model.Stat.AttackSpeed));
        // Damage, range and speed, in that order. Heroic Wrath was picked twice and still gives 2,
        // not 4.
        Assert.Equal([(2, 1, 1), (1, 1.5f, 1), (1, 1, 2)], [factors["ACHILLES"], factors["BABYLONIAN WIZARD"], factors["ODYSSEUS"]]);
    }

    [Fact]
    public void The_rock_wall_fills_the_top_line_of_the_grid_until_the_field_is_cleared()
    {
        game.PickSandboxPerk("Rock Wall");

        var grid = (Grid)Content.Single<StrategyConsistentData>().GetObjectByKey("Grid")!;
        // Columns 0 to 7 of row 7, in order. The stones count as characters, which is why they are
        // found that way and no hero may be placed first.
        Assert.Equal(
            Enumerable.Range(0, 8).Select(x => grid.GetCellCenterPosition(x, 7)),
            game.FindAll<CharacterBehaviour>().Select(stone => stone.Position));

        game.Type(Key.Space);
        Assert.Empty(game.FindAll<CharacterBehaviour>());
    }

    [Fact]
    public void The_refresh_button_deals_perks_for_mana_and_the_supply_perk_makes_one_deal_free()
    {
        var mana = game.Find<SpellBookManager>().Mana;
        // Worked out before the first tap, while the price is still the one to be paid. With 10
        // mana and a price of 2, both deals together must leave 8.
        var afterOneDeal = mana.Value - game.Find<RefreshCardView>().CurrentCost;

        game.Tap("RefreshButton");
        game.PickPerk("Efficient Supply");
        game.Seconds(3);
        game.Tap("RefreshButton");

        // Shows that the second deal did open. A tap that did nothing would leave the mana
        // unchanged too.
        Assert.Single(game.FindAll<RogueLikeView>());
        Assert.Equal(afterOneDeal, mana.Value);
    }

    /// <summary>
    /// A spell that is in none of the book's slots makes First throw, so a wrong id fails at once.
    /// </summary>
    void Cast(string spell, Vector2 target) =>
        CastSpells.Cast(game, game.Find<SpellBookManager>().Slots.First(slot => slot.SpellId == spell), target);
}
