namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Ill-treats one installation in rounds. After each, the bot must be able to play on and the saves must add up.</summary>
public sealed class Monkey
{
    const float LongestTurn = 90;
    const float LongestBattle = 1800;
    const double PatienceMinutes = 1;

    readonly Play game;
    readonly Dice dice;
    readonly MonkeyReport report;
    readonly Mischief mischief;
    readonly Campaigner player;
    readonly Queue<string> lastActions = [];
    readonly FaultyDisk? disk;
    SaveAudit lastAudit;
    Progress lastProgress;
    int linesRead;

    /// <param name="disk">The disk under the game's data folder, when it may refuse writes.</param>
    public Monkey(Play game, Dice dice, MonkeyReport report, FaultyDisk? disk = null)
    {
        (this.game, this.dice, this.report, this.disk) = (game, dice, report, disk);
        mischief = new Mischief(game, dice);
        player = new Campaigner(game, new GreedyPolicy());
        lastAudit = SaveAudit.Of(game.Run.Data.Root);
        lastProgress = LookAtProgress();
        game.FramePlayed += Watch;
    }

    /// <summary>Time played, across restarts.</summary>
    public double Minutes { get; private set; }

    /// <summary>Stops early once the game is stuck or its saves are broken, since every later round would only find that again.</summary>
    public void PlayRounds(double minutes)
    {
        try
        {
            // The first check plays through a lesson, so this is the only chance to restart in the middle of one.
            if (dice.Fraction() < 0.5f)
                Interrupt();
            do
                Misbehave(mostActions: 160);
            while (CheckSaves() && CheckWayOn() && CheckSaves() && Minutes < minutes && MoveOn());
        }
        catch (Exception exception)
        {
            report.Add(Fault.Exception, Describe(exception.ToString()));
        }
    }

    /// <summary>Has the bot find its way into a battle and play a whole turn there, with no restart.</summary>
    public bool CheckWayOn()
    {
        report.Checks++;
        game.Focus(true);
        return Try(game.Scene == "Versus" ? UseSandbox : PlayTurn);
    }

    public bool CheckSaves()
    {
        var audit = SaveAudit.Of(game.Run.Data.Root);
        var faults = audit.FaultsSince(lastAudit);
        lastAudit = audit;
        if (faults is not [])
            report.Add(Fault.BrokenSave, Describe(string.Join(" ", faults)));
        return faults is [] && CheckProgress(acrossRestart: false);
    }

    /// <summary>Nothing that the game has shown as earned may go back, whether or not the disk took it yet.</summary>
    bool CheckProgress(bool acrossRestart)
    {
        var progress = LookAtProgress();
        var lost = progress.LostSince(lastProgress, acrossRestart);
        lastProgress = progress;
        if (lost is not [])
            report.Add(Fault.LostProgress, Describe(string.Join(" ", lost)));
        return lost is [];
    }

    Progress LookAtProgress()
    {
        game.Run.MakeCurrent();
        return Progress.OfRun();
    }

    /// <summary>Sets the scene for the next round. Restarts come here, after the check, because they would free a stuck game.</summary>
    bool MoveOn() => Try(dice.Fraction() switch
    {
        < 0.1f => () => FightUntil(bot => bot.IsOver),
        < 0.25f => () => FightUntil(bot => bot.IsOver || bot.Enemies.Count() <= 1),
        < 0.35f => () => FightUntil(bot => bot.IsOver || bot.Level.IsHeld),
        < 0.55f => QuitBattle,
        < 0.75f => Interrupt,
        _ => () => PlayFor(dice.Range(0, 8f)),
    });

    void Watch()
    {
        Minutes += game.Run.Clock.RealDelta / 60;
        game.TakeExceptions();
        for (; linesRead < game.Log.Count; linesRead++)
        {
            if (game.Log[linesRead].Exception is { } exception)
                report.Add(Fault.Exception, Describe(exception.ToString()));
        }
    }

    string Describe(string fault) => $"in {game.Scene} at {Minutes:F2} min, after {string.Join(", ", lastActions)}: {fault}";

    /// <summary>The bot's steps among the random ones carry the mischief into lessons, menus and the middle of a turn.</summary>
    void Misbehave(int mostActions)
    {
        var botShare = dice.Pick([0, 0.05f, 0.3f]);
        mischief.IsFrantic = dice.Fraction() < 0.4f;
        for (var left = dice.Range(3, mostActions) * (mischief.IsFrantic ? 4 : 1); left > 0; left--)
        {
            if (dice.Fraction() < botShare && game.Scene != "Versus")
                Attempt(player.Step);
            else
                Note(mischief.Act());
            if (dice.Fraction() < 0.01f)
                game.Draw();
        }
    }

    void Note(string action)
    {
        report.Count(game.Scene);
        lastActions.Enqueue(action);
        if (lastActions.Count > 6)
            lastActions.Dequeue();
    }

    void Interrupt()
    {
        for (var restarts = dice.Range(1, 4); restarts > 0; restarts--)
        {
            Misbehave(mostActions: 40);
            Note("restart");
            CheckProgress(acrossRestart: false);
            Restart();
            CheckProgress(acrossRestart: true);
        }
    }

    /// <summary>A player who is told that nothing can be saved makes room before quitting; the game then saves as it quits.</summary>
    void Restart()
    {
        var faults = disk?.RandomFaults;
        disk?.RandomFaults = null;
        game.Restart(closedFor: TimeSpan.FromMinutes(dice.Range(0, 60)));
        disk?.RandomFaults = faults;
    }

    /// <summary>A banner can rise under the bot's finger, so like a player it tries again before it gives up.</summary>
    bool Try(Action play)
    {
        for (var deadline = Minutes + PatienceMinutes; Attempt(play) is { } failure; game.Seconds(1))
        {
            if (Minutes < deadline)
                continue;

            report.Add(Fault.Stuck, Describe(failure));
            return false;
        }

        return true;
    }

    /// <summary>Gives the reason when the bot finds no way on. What the game itself throws is not caught here.</summary>
    static string? Attempt(Action play)
    {
        try
        {
            play();
            return null;
        }
        catch (Exception exception) when (exception.TargetSite?.Module == typeof(Play).Module)
        {
            return exception.Message;
        }
    }

    void PlayTurn()
    {
        var bot = player.ReachBattle();
        var turn = bot.Level.State;
        bot.PlayUntil(() => bot.IsOver || (bot.Level.State != turn && bot.CanMove), LongestTurn);
    }

    void PlayFor(float seconds)
    {
        var end = Minutes + (seconds / 60);
        while (Minutes < end && game.Scene != "Versus")
            player.Step();
    }

    void FightUntil(Predicate<Bot> isThere)
    {
        if (game.Run.Scenes.Find<GameManager>() is not null && new Bot(game) is var bot)
            bot.PlayUntil(() => isThere(bot), LongestBattle);
    }

    void QuitBattle()
    {
        if (game.TryTap("PauseButton") && game.Run.Scenes.Find<PauseView>() is { } pause)
        {
            game.Tap(pause.quitButton);
            game.Tap(pause.popUpView.okButton);
            game.Frames(2);
            game.UntilArrived();
        }
    }

    /// <summary>The sandbox leads nowhere, so all that it has to do is clear its field and stage another fight.</summary>
    void UseSandbox()
    {
        while (game.TryTap("PerkButton"))
            game.Seconds(1);
        game.Type(Key.Space);
        game.Type(Key.A);
        var fighters = game.FindAll<EnemyBehaviour>();
        game.Until(() => fighters.Any(enemy => !enemy.Exists()), LongestTurn, "a unit to fall");
    }
}
