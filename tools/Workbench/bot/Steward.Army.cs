/*
 * Spends shards and gold on heroes and commanders, and puts the best of them in the team and in
 * command. TryErrand asks TryTendCommanders before TryTendHeroes, so commanders have first claim
 * on the gold both draw on. Each call reads the repositories and the screen afresh and takes one
 * step, such as turning a page, scrolling or buying; true means that a step was taken, false that
 * nothing is left to do. No plan is kept between calls, so a longer errand is finished by calling
 * again.
 */
using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

// Spending the spoils: on one hero of each colour, since heroes of a colour share their mana, and on one commander.
public sealed partial class Steward
{
    const float RosterScrollNotches = 3;

    static CharacterRepo Heroes => Content.Single<CharacterRepo>();
    static CommanderRepo Commanders => Content.Single<CommanderRepo>();
    static WalletRepositorySO Purse => Content.Single<WalletRepositorySO>();

    /// <summary>
    /// Shards lie in the purse under the id of their hero or commander, beside the gold.
    /// </summary>
    static float Balance(string id) => Purse.Entity.GetCurrency(id).Value;

    static HeroStanding StandingOf(CharacterStatus hero) => new(Heroes, Purse, hero.Id);

    static Enums.BlockColor ColorOf(CharacterStatus hero) => Heroes.GetCharacterDefinition(hero.Id).BlockColor;

    /// <summary>The damage at the highest level that the shards and the gold in hand would buy.</summary>
    static float PromiseOf(CharacterStatus hero)
    {
        var costs = Heroes.GetCharacterUpgradeCost(hero.Id).UpgradeCosts;
        var (level, shards, gold) = (hero.Level, Balance(hero.Id), Balance(Currency.Gold));
        // Works on copies, so nothing is spent. With 30 shards, ample gold and steps costing 10
        // and then 25, the first leaves 20 and the second would leave -5, so the level rises by
        // one.
        while (level < costs.Count - 1 && (shards -= costs[level].CardCost) >= 0 && (gold -= costs[level].GoldCost) >= 0)
            level++;
        return Heroes.GetCharacterModel(hero.Id, level).Stat.AttackDamage;
    }

    static bool CanAdvance(CommanderDefinition commander)
    {
        var status = Commanders.GetCommanderStatus(commander.Id);
        var cost = commander.GetLevelData(status.Level).UpgradeCost;
        return commander.HasLevel(status.Level + 1) && Balance(commander.Id) >= cost.ShardCost && Balance(Currency.Gold) >= cost.GoldCost;
    }

    bool TryTendHeroes()
    {
        var all = Heroes.GetCharacterStatuses();

        // Opening the roster is what unlocks a hero.
        if (all.Exists(hero => !hero.IsUnlocked && Balance(hero.Id) >= StandingOf(hero).UnlockCost.CardCost))
            return TryTurnTo(AnimationController.RosterPage, "RosterToggle") || Tap("MainToggle");

        // On equal promise the hero already in the team wins, which spares a pointless swap.
        var best = all.Where(hero => hero.IsUnlocked).GroupBy(ColorOf)
            .Select(rivals => rivals.MaxBy(hero => (PromiseOf(hero), hero.IsSelected))!).ToList();
        if (best.Where(hero => StandingOf(hero).CanUpgrade).MinBy(hero => hero.Level) is { } trainee)
            return TryOpenCard(trainee) || (Tap("SelectedView/UpdateButton") && Tap("CharacterDetailView/UpgradeButton"));
        if (best.Find(hero => !hero.IsSelected) is not { } recruit)
            return false;

        // True sorts above false, so a teammate of the recruit's colour leaves first, and another
        // surplus one only if there is none.
        var leaving = all.Where(hero => hero.IsSelected).Except(best).MaxBy(hero => ColorOf(hero) == ColorOf(recruit))!;
        return TryOpenCard(recruit) || (Tap("SelectedView/SelectButton") && Tap($"TeamView/{leaving.Id}"));
    }

    /// <summary>Takes one step towards the hero's popup card; false when it is open.</summary>
    bool TryOpenCard(CharacterStatus hero)
    {
        if (TryTurnTo(AnimationController.RosterPage, "RosterToggle"))
            return true;

        var roster = game.Find<RosterView>();
        // Another hero's card is left by way of the main page; the next call comes back to the
        // roster.
        if (roster.SelectedView.IsRunning)
            return roster.SelectedView.Id != hero.Id && Tap("MainToggle");

        var card = game.Find($"RosterGrid/{hero.Id}");
        var middle = game.PointOf(roster.Scroll);
        // A card that can't be tapped is scrolled towards the middle, and the next call tries
        // again.
        if (!game.TryTap(card))
            game.Wheel(middle, RosterScrollNotches * MathF.Sign(game.PointOf(card).Y - middle.Y));
        game.Seconds(SlideSeconds);
        return true;
    }

    bool TryTendCommanders()
    {
        var all = Commanders.GetAllCommanderDefinitions();
        if (all.FirstOrDefault(it => !StatusOf(it).IsUnlocked && Balance(it.Id) >= it.UnlockShardCost) is { } newcomer)
            return TryShow(newcomer) || Tap("UnlockButton");

        // Highest level first; a tie goes to the commander already assigned.
        var best = all.Where(it => StatusOf(it).IsUnlocked).MaxBy(it => (StatusOf(it).Level, IsInCommand(it)))!;
        if (CanAdvance(best))
            return TryShow(best) || Tap("Upgrade/UpgradeButton");
        return !IsInCommand(best) && (TryShow(best) || Tap("AssignButton"));

        static CommanderStatus StatusOf(CommanderDefinition commander) => Commanders.GetCommanderStatus(commander.Id);
        static bool IsInCommand(CommanderDefinition commander) => commander.Id == Commanders.CurrentlyAssignedCommanderId;
    }

    bool TryShow(CommanderDefinition commander)
    {
        if (TryTurnTo(AnimationController.CommanderPage, "CommanderToggle"))
            return true;

        var place = Commanders.GetAllCommanderDefinitions().ToList().IndexOf(commander);
        // At place 3 with 1 showing, way is 2: one tap on Next now, another on the next call, then
        // false.
        var way = place - game.Find<CommanderSelectionView>().CurrentCommanderIndex;
        return way != 0 && Tap(way > 0 ? "CommanderSelectionView/NextButton" : "CommanderSelectionView/PrevButton");
    }
}
