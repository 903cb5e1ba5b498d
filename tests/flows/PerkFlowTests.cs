/*
 * Earns perks in a real battle and measures what they do to the wall, the mana and the damage. The
 * constructor waits for the player's turn, so each test starts from a board that accepts moves.
 * Earn is the usual way forward: it kills the wave, waits for the offer, picks the perk and
 * returns at the next turn. Each perk therefore uses up one wave, and enemies found before it are
 * gone afterwards.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class PerkFlowTests : IDisposable
{
    /// <summary>
    /// Serves as a killing blow in ClearWave and as health in the damage test, where it must exceed
    /// what one blast deals so that the loss can be read in full.
    /// </summary>
    const float Sturdy = 10000;

    readonly Play game = Play.From(Saves.NoLessons, "BattleMeadow");
    readonly StagedBoard board;
    readonly Health wall;

    public PerkFlowTests()
    {
        board = new StagedBoard(game);
        wall = game.Find<DependencyManager>().WallHealth;
        board.AwaitTurn();
    }

    /// <summary>
    /// Searches the game anew at each use, so it follows the waves.
    /// </summary>
    IReadOnlyList<EnemyUnitBehavior> Enemies => game.FindAll<EnemyUnitBehavior>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Holding_the_peek_button_hides_the_offer_until_it_is_let_go()
    {
        ClearWave();
        game.Until(() => game.CanTap("PeekButton"));

        game.Press(game.PointOf(game.Find("PeekButton")));
        game.Seconds(1);
        Assert.False(game.Shows("Choose a Perk"));

        game.Release();
        game.Seconds(1);
        Assert.True(game.Shows("Choose a Perk"));
    }

    [Fact]
    public void Every_wave_but_the_last_ends_in_a_choice_that_holds_the_next_turn()
    {
        // HasCombat turns false on the last wave, which is left standing for the check after the
        // loop.
        while (board.Level.HasCombat)
        {
            ClearWave();
            // Far longer than the pause between waves needs, to show that only the choice lets the
            // next turn come.
            game.Seconds(15);
            Assert.IsType<WaveClearState>(board.Level.State);
            game.Tap("PerkButton");
            board.AwaitTurn();
        }

        game.Tap("PauseButton");
        // One perk for each wave already cleared: on wave 3, for example, two are listed.
        Assert.Equal(board.Level.WaveNumber - 1, game.FindAll<PauseSkillItemView>().Count);
        game.Tap("ContinueButton");
        ClearWave();
        game.Seconds(5);
        Assert.Empty(game.FindAll<RogueLikeView>());
    }

    [Fact]
    public void A_repair_mends_the_wall_at_once_and_armour_before_every_turn()
    {
        // Makes room below full health, without which a repair could not show.
        wall.UpdateHealth(-70);
        Earn("Wall Repair");
        Assert.Equal(70, wall.Value);

        Earn("Reactive Armour");
        Assert.Equal(72, wall.Value);
        // A turn begins within each Earn, so the armour has mended once by the time it returns: 70
        // to 72 with the first perk, then 72 to 76 with the second.
        Earn("Reactive Armour II");
        Assert.Equal(76, wall.Value);
    }

    [Fact]
    public void Efficient_supply_makes_the_first_refresh_of_each_turn_free()
    {
        var mana = game.Find<SpellBookManager>().Mana;
        Earn("Efficient Supply");
        // Exactly the price of one refresh. The first tap leaves 2 because it is free, the second
        // takes it to 0.
        mana.ResetMana(2);

        game.Tap("RefreshButton");
        Assert.Equal(2, mana.Value);
        game.Tap("RefreshButton");
        Assert.Equal(0, mana.Value);

        var portrait = game.Find("Achilles_View").Require<CharacterPortraitItemView>();
        // Fills the hero's own mana, so that its portrait can be tapped.
        portrait.Context.Mana.ResetMana(portrait.Context.Definition.ManaCapacity);
        game.Tap(portrait.button);
        game.Until(() => game.FindAll<PrepareView>() is []);
        game.Seconds(2);
        // Using the hero's skill is not a new turn: the free refresh stays spent and there is no
        // mana to buy another.
        Assert.Equal((true, false), (game.CanTap("FightButton"), game.CanTap("RefreshButton")));

        game.Tap("FightButton");
        board.AwaitTurn();
        Assert.True(game.CanTap("RefreshButton"));
    }

    [Theory]
    [InlineData(1.4f, "Heroic Wrath")]
    [InlineData(1.9f, "Heroic Wrath", "Heroic Wrath II")]
    public void A_damage_boost_multiplies_that_heros_blast_damage_as_promised(float factor, params string[] perks)
    {
        // Comes before the target is chosen, since earning a perk kills the enemies on the field.
        Array.ForEach(perks, Earn);
        var heroes = Content.Single<CharacterRepo>();
        var supply = game.Find<PuzzleBlockManager>();
        var target = Enemies.MinBy(enemy => enemy.Position.Y)!;
        var multiplier = supply.GetBlastMultiplier(24);
        // With a multiplier of 1 the test could not tell a boost that multiplies the blast bonus
        // from one that replaces it.
        Assert.True(multiplier > 1);

        Assert.Equal(multiplier * factor, BlastFactor("ACHILLES"), tolerance: 0.001);
        // The boost belongs to ACHILLES, so another hero's blast must keep the plain multiplier.
        Assert.Equal(multiplier, BlastFactor("WEREBEAR"), tolerance: 0.001);

        // Fires one blast and divides the health lost by the hero's attack and the colour
        // multiplier, leaving only the blast and perk factors. With attack 20, colour 1 and 56
        // health lost, for instance, the result is 2.8, which is 2 times 1.4.
        float BlastFactor(string heroId)
        {
            var hero = heroes.GetCharacterModel(heroId, 1);
            var (_, byColor) = GenericServiceLocator.ColorDamageConfig.GetMultiplierByColor(hero.BlockColor, target.BlockColor);
            // Refilled for each measurement, so the second hero's blast is not added to the first
            // one's.
            target.HP = Sturdy;
            supply.SpawnBlastActor(hero, target.Position - Vector2.UnitY, blastCount: 24);
            game.Seconds(1.5f);
            return (Sturdy - target.HP) / (hero.Stat.AttackDamage * byColor);
        }
    }

    [Fact]
    public void The_bot_casts_spells_and_picks_perks()
    {
        var bot = new Bot(game);

        bot.PlayUntil(() => bot.Level.WaveNumber == 3 && bot.CanMove);

        Assert.Contains("CastDamage", game.Run.Audio.History);
        Assert.Equal(2, game.Find<RoguelikeManager>().SelectedSkillIcons.Count);
    }

    /// <summary>
    /// ToList takes a copy first, so enemies dying along the way cannot disturb the loop.
    /// </summary>
    void ClearWave() => Enemies.ToList().ForEach(enemy => enemy.TakeDamage(new HitData(Enums.BlockColor.None, Sturdy, 0)));

    void Earn(string perk)
    {
        ClearWave();
        game.Until(() => board.Level.IsHeld);
        game.PickPerk(perk);
        board.AwaitTurn();
    }
}
