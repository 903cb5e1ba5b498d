/*
 * Checks that healing the wall raises its health and plays one WallHeal sound, for two heroes'
 * skills and for one spell on a row. The constructor waits for the player's turn and then lowers
 * the wall to 40, so that a heal has room to show. Each theory case runs on an instance of its
 * own, and so in its own game, which Dispose ends.
 */
using Tallowmere.Ravelstone.Workbench;
using static Tallowmere.Ravelstone.Workbench.StagedBoard;

namespace Tallowmere.Ravelstone.Tests;

public sealed class HealFlowTests : IDisposable
{
    const float Hurt = 40;

    readonly Play game = Play.From(Saves.Fresh.With(BringTheHealers), "BattleMeadow");
    readonly StagedBoard board;
    readonly Health wall;

    public HealFlowTests()
    {
        board = new StagedBoard(game);
        board.AwaitTurn();
        wall = game.Find<DependencyManager>().WallHealth;
        wall.Value = Hurt;
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Slavic Cleric")]
    [InlineData("Jackal Temple Guardian")]
    [InlineData("mend")]
    public void A_heal_mends_the_wall_to_the_sound_of_a_mend_and_not_of_a_hit(string healer)
    {
        // The history already holds the sounds of the opening, so only those past this count are
        // judged.
        var heard = game.Run.Audio.History.Count;
        if (healer == "mend")
            BlastRowSpell(healer);
        else
            CastSkills.Cast(game, healer);

        game.Until(() => wall.Value > Hurt, timeout: 5);
        // The health may rise before the last sound is logged; the half second lets a doubled or
        // wrong one arrive.
        game.Seconds(0.5f);

        var sounds = game.Run.Audio.History.Skip(heard).ToList();
        Assert.Equal(1, sounds.Count(sound => sound == "WallHeal"));
        Assert.DoesNotContain("EnemyAttackPlayer", sounds);
    }

    static void BringTheHealers()
    {
        var heroes = ShippedAssets.Heroes;
        foreach (var (healer, benched) in new[] { ("SLAVIC CLERIC", "BABYLONIAN WIZARD"), ("JACKAL TEMPLE GUARDIAN", "GREEK ORACLE") })
        {
            var status = heroes.GetCharacterStatus(healer);
            status.IsUnlocked = status.IsSelected = true;
            heroes.GetCharacterStatus(benched).IsSelected = false;
        }

        heroes.Save();
    }

    // A post in the first column fills the two lowest rows; the lowest carries the spell.
    void BlastRowSpell(string spell)
    {
        game.Find<RowCastingManager>().Assign(0, SkillRange.Asset(spell));
        board.Lay((x, y) => y < 2 && x > 0);
        board.Deal(Pair);
        board.Drop(0, 0, 0.5f);
    }
}
