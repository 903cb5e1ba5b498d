namespace Tallowmere.Ravelstone.Workbench;

/// <summary>How one battle went.</summary>
/// <param name="Stage">The place in the endless sequence.</param>
/// <param name="Title">That of the level which the stage played.</param>
/// <param name="IsWon">Whether the last wave fell.</param>
/// <param name="Wave">The wave in which it ended.</param>
/// <param name="Turns">The player's turns.</param>
/// <param name="Minutes">On the player's clock. The bot takes no time to think.</param>
/// <param name="WallLeft">From 0 to 1.</param>
public sealed record BattleRecord(int Stage, string Title, bool IsWon, int Wave, int Turns, double Minutes, float WallLeft)
{
    /// <summary>Has the bot play its battle to the end.</summary>
    public static BattleRecord Of(Bot bot)
    {
        var game = bot.Game;
        var stage = StageDeck.ToNumber(Bootstrap.Instance!.GetPlayerCurrentStage());
        var start = game.Run.Clock.RealTime;
        var turns = bot.Level.State is PrepareState ? 1 : 0;
        bot.Level.StateChanged += state => turns += state is PrepareState ? 1 : 0;

        var isWon = bot.PlayToEnd();

        var wall = game.Find<DependencyManager>().WallHealth;
        var title = game.Find<GameManager>().LevelInfo.Entity.Title;
        var minutes = (game.Run.Clock.RealTime - start) / 60;
        return new BattleRecord(stage, title, isWon, bot.Level.WaveNumber, turns, minutes, Math.Max(0, wall.Value / wall.MaxHealth));
    }
}
