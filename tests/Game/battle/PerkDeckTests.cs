/*
 * Tests the registry that publishes values by key and the perk deck that reads from it. The deck
 * filters perks by what the registry holds at the time of a draw, so the order of Init calls,
 * damage and draws matters.
 */
using Tallowmere.Ravelstone.Loading;
using Tallowmere.Ravelstone.Workbench;

namespace Tallowmere.Ravelstone.Tests;

public sealed class PerkDeckTests : IDisposable
{
    readonly Play game = Play.Start("SimpleStart");
    readonly StrategyConsistentData registry = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_listener_hears_only_the_next_publication_of_its_key()
    {
        List<string> heard = [];
        registry.Init("key", 1);
        // Subscribing does not deliver the 1 already there, and each listener is dropped after
        // hearing 2.
        registry.SubscribeAsListener("key", value => heard.Add($"first {value}"));
        registry.SubscribeAsListener("key", value => heard.Add($"second {value}"));

        registry.Init("key", 2);
        registry.Init("key", 3);

        Assert.Equal(["first 2", "second 2"], heard);
    }

    [Fact]
    public void A_draw_offers_only_what_can_act_and_nothing_when_that_is_too_little()
    {
        var wall = new Health(100);
        registry.Init("WallHealth", wall);
        var deck = new RogueLikeDeck(Content.Get<RogueLikeConfigSO>("level"), registry);

        // Too late for its boost to enter the deck.
        registry.Init("ACHILLES", Content.Single<CharacterRepo>().GetCharacterModel("ACHILLES", 1));
        Assert.Empty(deck.GetOptions(2));

        // A damaged wall and a cleared wave let three perks act. Asking for four yields an empty
        // list, not the three.
        wall.UpdateHealth(-1);
        registry.Init("ClearedWaveCount", 1);
        Assert.Equal(["Efficient Supply", "Reactive Armour", "Wall Repair"], Names(deck.GetOptions(3)));
        Assert.Empty(deck.GetOptions(4));

        deck.GetOptions(3).ForEach(deck.ExecuteSelectedOption);
        // Wall Repair has just healed the wall, so it needs new damage to be offered again.
        wall.UpdateHealth(-1);
        Assert.Equal(["Reactive Armour II", "Wall Repair"], Names(deck.GetOptions(2)));
        Assert.Empty(deck.GetOptions(3));
    }

    [Fact]
    public void The_lightest_perk_is_drawn_for_one_roll_more_than_its_weight()
    {
        var deck = new RogueLikeDeck(new RogueLikeConfigSO { RogueLikeOptionList = [Weighing(3), Weighing(1)] }, registry);

        // Weights 3 and 1 would suggest a quarter, but the lighter perk wins 2 rolls in 5. With
        // 4000 draws the tolerance is about four standard deviations.
        var lightShare = Enumerable.Range(0, 4000).Average(_ => deck.GetOptions(1)[0].Weight == 1 ? 1 : 0);

        Assert.Equal(2 / 5.0, lightShare, tolerance: 0.03);

        static RL_ReactiveArmorSO Weighing(int weight) =>
            new() { Id = "", Name = "", Desc = "", Icon = null!, Frame = null!, Weight = weight };
    }

    static IEnumerable<string> Names(List<RogueLikeData> options) => options.Select(option => option.Name).Order();
}
