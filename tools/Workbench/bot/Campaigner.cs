namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Plays the game as a whole by pointer alone: from wherever it stands, through the main screen, into the next battle.</summary>
/// <remarks>It remembers nothing between steps, so it can take over at any moment. Where it finds no way on, it throws.</remarks>
public sealed class Campaigner(Play game, IDropPolicy policy)
{
    const float LongestWay = 900;

    readonly Steward steward = new(game);

    /// <summary>Returns in the player's turn of a battle, with nothing in the way. A battle that is under way is kept.</summary>
    public Bot ReachBattle()
    {
        var deadline = game.Run.Clock.RealTime + LongestWay;
        while (game.Run.Clock.RealTime < deadline)
        {
            if (StepOnTheWay() is { } bot)
                return bot;
        }

        throw new TimeoutException($"Found no way to a battle from {game.Scene}. On screen: {string.Join(" | ", game.Texts)}");
    }

    /// <summary>Plays the next battle, or the rest of this one, and stays on its result.</summary>
    public BattleRecord PlayBattle() => BattleRecord.Of(ReachBattle());

    /// <summary>Does the next small thing, in a battle or on the way to one.</summary>
    public void Step() => StepOnTheWay()?.Step();

    /// <summary>Gives the battle's bot, in place of a step, once it can move.</summary>
    Bot? StepOnTheWay()
    {
        game.UntilArrived();
        if (game.Run.Scenes.Find<GameManager>() is not null)
            return StepTowardsTurn();

        if (game.Run.Scenes.Find<PlayButton>() is { } start)
            Leave(() => game.TryTap(start.button));
        else
            StepTowardsBattle();
        return null;
    }

    Bot? StepTowardsTurn()
    {
        var bot = new Bot(game, policy);
        if (game.Run.Scenes.Find<PopUpView>() is { } question)
            game.Tap(question.cancelButton);
        else if (game.Run.Scenes.Find<PauseView>() is { } pause)
            game.Tap(pause.continueButton);
        else if (bot.IsOver)
            Leave(() => game.TryTap("ContinueButton"));
        else if (bot.CanMove)
            return bot;
        else
            bot.Step();
        return null;
    }

    void StepTowardsBattle()
    {
        if (steward.TryErrand())
            return;

        var page = game.Find<LevelInfoView>();
        if (page.FightButton.Interactable)
        {
            Leave(() => game.TryTap(page.FightButton));
            return;
        }

        game.JumpWallClock(TimeSpan.FromMinutes(Loading.Content.Single<EnergyConfig>().Interval));
        game.Seconds(1);
    }

    /// <summary>A scene change starts a frame after the tap that asks for it.</summary>
    void Leave(Func<bool> tryTap) => game.Frames(tryTap() ? 2 : 10);
}
