namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Does what the battle tutorial shows, pressing nowhere but inside its highlight, and nothing else while it runs.</summary>
public sealed class FollowTutorial : IBotHabit
{
    /// <summary>Answers the highlight, or waits a moment for one.</summary>
    public static void Step(Play game)
    {
        if (Highlight.Current is not { IsFullyShown: true } highlight)
        {
            game.Frames(3);
            return;
        }

        if (highlight.GetInChildren<GestureDemo>() is { } demo)
            game.Drag(highlight.Opening.Center, demo.Destination);
        else
            game.TapAt(highlight.Opening.Center);
    }

    public bool TryAct(Bot bot)
    {
        if (bot.Level.IsHeld || bot.Game.FindAll<FTUEManager>() is not [{ IsTeaching: true }])
            return false;

        Step(bot.Game);
        return true;
    }
}
