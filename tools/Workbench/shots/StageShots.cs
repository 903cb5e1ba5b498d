namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The first turn of each designed stage, and the last wave of those that end with a boss.</summary>
sealed class StageShots : IShots
{
    public string Prefix => "stage";

    public void Take(Album album)
    {
        for (var stage = 1; stage <= StageDeck.StageCount; stage++)
        {
            using var game = Play.From(Saves.NoLessons.AtStage(stage), "BattleMeadow");
            var bot = new Bot(game);
            bot.PlayUntil(() => bot.CanMove);
            game.Seconds(0.5f);
            album.Save(game, $"{stage:00}");
            if (!game.Find<GameManager>().Config.Combats[^1].SpawnConfig.ContainsBoss)
                continue;

            while (bot.Level.HasCombat)
            {
                foreach (var enemy in bot.Enemies.ToList())
                    enemy.Require<EnemyUnitBehavior>().Do(unit => unit.TakeDamage(new HitData(Enums.BlockColor.None, unit.HP, 0)));
                bot.PlayUntil(() => bot.CanMove);
            }

            album.Save(game, $"{stage:00}-boss");
        }
    }
}
