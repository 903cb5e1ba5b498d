using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Does what a player does on the main screen between battles: lessons, chests, upgrades, team and commander.</summary>
public sealed partial class Steward(Play game)
{
    const float SlideSeconds = 0.6f;

    static LevelRepoSO Levels => Content.Single<LevelRepoSO>();

    /// <summary>Does the most pressing thing. False when nothing is left, and the main page offers the next battle.</summary>
    public bool TryErrand() =>
        TryClearScreen() || TryClaimMilestone() || TryClaimLevelUp() || TryTendCommanders() || TryTendHeroes() || TryShowNextLevel();

    bool TryClearScreen()
    {
        var pupil = new Pupil(game);
        if (game.Find<ChestOpeningView>(includeInactive: true).IsRunning)
            game.TapThroughChest();
        else if (game.Find<RewardStreamController>().overlay.IsActive)
            game.Seconds(SlideSeconds);
        else if (pupil.AwaitStep() is { } guide)
            pupil.Answer(guide);
        else if (game.TryTap("CloseButton"))
            game.Seconds(SlideSeconds);
        else
            return false;
        return true;
    }

    bool TryClaimMilestone()
    {
        foreach (var level in Levels.GetAllLevelInfo())
        {
            if (Array.Find(level.Rewards, reward => Levels.CanClaimMilestone(level.ID, reward.WaveId)) is { } milestone)
                return TryShow(level) || Tap($"Reward_{level.ID}_{milestone.WaveId}");
        }

        return false;
    }

    bool TryClaimLevelUp() => !Content.Single<PlayerRepositorySO>().Entity.AllRewardsAreClaimed
        && (TryTurnTo(AnimationController.MainPage, "MainToggle") || Tap("Progression/RewardButton"));

    bool TryShowNextLevel()
    {
        var levels = Levels.GetAllLevelInfo();
        return TryShow(Array.Find(levels, level => Levels.GetLevelProgress(level.ID).WaveId < level.MaxProgress) ?? levels[^1]);
    }

    /// <summary>Takes one step towards the level's card; false when it is there.</summary>
    bool TryShow(LevelInfo level)
    {
        if (TryTurnTo(AnimationController.MainPage, "MainToggle"))
            return true;

        var carousel = game.Find<LevelInfoView>();
        game.Until(() => !carousel.IsSliding);
        var levels = Levels.GetAllLevelInfo();
        var way = Array.IndexOf(levels, level) - Array.IndexOf(levels, carousel.Current);
        return way != 0 && Tap(way > 0 ? "LevelInfo/NextButton" : "LevelInfo/PrevButton");
    }

    bool TryTurnTo(string page, string tab) =>
        (game.Find<AnimationController>().CurentView != page || !game.Find(tab).Require<Toggle>().IsOn) && Tap(tab);

    /// <summary>Always true, so that a tap can end a chain of attempts.</summary>
    bool Tap(string path)
    {
        game.Tap(path);
        game.Seconds(SlideSeconds);
        return true;
    }
}
