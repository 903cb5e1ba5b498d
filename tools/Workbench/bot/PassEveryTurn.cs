namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Ends each turn at once, which is the quickest way to lose.</summary>
public sealed class PassEveryTurn : IBotHabit
{
    public bool TryAct(Bot bot)
    {
        if (!bot.CanMove)
            return false;
        bot.Game.Tap("FightButton");
        return true;
    }
}
