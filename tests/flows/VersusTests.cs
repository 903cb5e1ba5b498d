/*
 * Drives the Versus scene by keyboard, where number and letter keys put units on the field and
 * Space clears it. The tests watch what units do to each other through their HP, the audio history
 * and the log. They also check that clearing returns the scene to its earlier routine and root
 * counts, and that the lineup gives units of both sides a working key.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Scenes;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class VersusTests
{
    [Fact]
    public void Two_keys_start_a_fight_to_the_death_and_Space_leaves_nothing_behind()
    {
        using var game = Play.Start("Versus");
        game.Seconds(1);
        // Taken before any unit stands on the field, as the baseline for the comparison after
        // clearing.
        var (routines, roots) = (game.Run.Routines.RunningCount, game.Run.Scenes.Active.Roots.Count);

        game.Type(Key.D1);
        game.Type(Key.Q);
        var (hero, goblin) = (game.Find<CharacterBehaviour>(), game.Find<EnemyBehaviour>());
        Assert.Equal([hero], game.Find<VersusField>().CharacterManager.Characters);
        game.Until(() => !goblin.Exists());
        // Both ends matter: at least 1 means the hero survived, and at most one below the maximum
        // means the goblin hit it.
        Assert.InRange(hero.HP, 1, hero.GetStat().MaxHP - 1);
        Assert.Superset(new HashSet<string> { "UnitMelee", "EnemyMelee", "EnemyDeathSmall" }, game.Run.Audio.History.ToHashSet());

        game.Type(Key.A);
        game.Seconds(3);
        game.Type(Key.Space);
        Assert.Empty(game.FindAll<CharacterBehaviour>());
        Assert.Empty(game.FindAll<EnemyBehaviour>());

        // Leaves time for whatever ends with a delay after Space, so that only lasting leftovers
        // change the counts.
        game.Seconds(3);
        Assert.Equal((routines, roots), (game.Run.Routines.RunningCount, game.Run.Scenes.Active.Roots.Count));
        Assert.Empty(game.Find<VersusField>().CharacterManager.Characters);
    }

    [Fact]
    public void Every_blow_is_heard_from_the_first_of_each_engagement_on()
    {
        using var game = Play.Start("Versus");
        game.Type(Key.D1);
        // The hero is placed once and meets two goblins in turn, so the second pass covers a unit
        // that has fought before. Single also demands that the first goblin is gone.
        for (var engagement = 0; engagement < 2; engagement++)
        {
            game.Type(Key.Q);
            var goblin = game.FindAll<EnemyBehaviour>().Single();
            game.Until(() => !goblin.Exists());
            game.Seconds(1);
        }

        // Each attack of the sandbox's units is a single melee blow, and each says in the log that it started.
        var blows = game.Log.Where(line => line.Message.Contains(" | Attack started."))
            .GroupBy(line => line.Message.StartsWith("enemy |", StringComparison.Ordinal) ? "EnemyMelee" : "UnitMelee")
            .ToDictionary(side => side.Key, side => side.Count());
        // Both sides must have struck. Without this, a log with no matching lines would let the
        // comparison below pass on two empty dictionaries.
        Assert.Equal(2, blows.Count);
        Assert.All(blows.Values, count => Assert.InRange(count, 4, 100));
        // Sounds are counted per side over the whole run, so one missing or doubled sound in
        // either engagement breaks the equality.
        Assert.Equal(blows, blows.Keys.ToDictionary(key => key, key => game.Run.Audio.History.Count(played => played == key)));
    }

    [Fact]
    public void A_hero_sparkles_only_when_healed_and_puts_its_bar_away_to_cheer()
    {
        using var game = Play.Start("Versus");
        game.Type(Key.D1);
        var hero = game.Find<CharacterBehaviour>();
        var sparkle = hero.GetInChildren<HealEffect>()!.particle;

        // Sets HP directly to show that a changed value alone starts no particles; only the call
        // to Heal does.
        hero.HP = 50;
        Assert.False(sparkle.IsAlive);
        hero.Heal(10, null);
        Assert.True(sparkle.IsAlive);

        hero.OnWin();
        Assert.Empty(game.FindAll<ActorHPBar>());
    }

    [Fact]
    public void Every_kind_of_unit_has_a_key_and_hurts_the_other_side_from_its_post()
    {
        using var game = Play.Start("Versus");
        var lineup = Content.Single<VersusLineup>();
        // GetValues sorts by value, and the slice drops the first, which therefore has no post. As
        // the lineup is sorted but not made distinct, a missing hero and a doubled one both fail.
        Assert.Equal(Enum.GetValues<vsRepoManager.CharacterEnums>()[1..], lineup.Heroes.Select(post => post.Hero).Order());
        Assert.Equal(Enum.GetValues<vsRepoManager.EnemyEnums>()[1..], lineup.Enemies.Select(post => post.Enemy).Order());

        lineup.Heroes.ForEach(post => AssertHurts<EnemyBehaviour>(post, lineup.Enemies));
        lineup.Enemies.ForEach(post => AssertHurts<CharacterBehaviour>(post, lineup.Heroes));

        void AssertHurts<TOpponent>(VersusPost post, List<VersusPost> opponents)
            where TOpponent : Component, ICombatAgent
        {
            opponents.ForEach(opponent => game.Type(opponent.Key));
            var isHurt = false;
            foreach (var opponent in game.FindAll<TOpponent>())
            {
                // Opponents stop fighting so that they can't kill the unit under test before it
                // lands its hit.
                opponent.StopCombat();
                opponent.HPChanged.Add((_, _) => isHurt = true);
            }

            game.Type(post.Key);
            game.Until(() => isHurt, timeout: 5, what: $"a hit by {post.Definition.Name}");
            // Clears the field, so the next post meets a fresh set of opponents.
            game.Type(Key.Space);
        }
    }
}
