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
            Mark(bot, game);
            album.Save(game, $"{stage:00}-badges");
            if (!game.Find<GameManager>().Config.Combats[^1].SpawnConfig.ContainsBoss)
                continue;

            while (bot.Level.HasCombat)
            {
                foreach (var enemy in bot.Enemies.ToList())
                    enemy.Require<EnemyUnitBehavior>().Do(unit => unit.TakeDamage(new HitData(Enums.BlockColor.None, unit.HP, 0)));
                bot.PlayUntil(() => bot.CanMove);
            }

            album.Save(game, $"{stage:00}-boss");
            Mark(bot, game);
            album.Save(game, $"{stage:00}-boss-badges");
        }
    }

    /// <summary>
    /// Every enemy hurt to a quarter of its health, with three statuses on: the most that its badges must hold. The damage numbers
    /// are left to fade, so that they hide none of it.
    /// </summary>
    static void Mark(Bot bot, Play game)
    {
        foreach (var enemy in bot.Enemies.ToList())
        {
            var unit = enemy.Require<EnemyUnitBehavior>();
            unit.TakeDamage(new HitData(Enums.BlockColor.None, unit.HP * 0.73f, 0));
            foreach (var effect in (StatusEffect[])[StatusEffect.Stun, StatusEffect.Bleed, StatusEffect.Weakness])
                unit.EffectController.Add(effect, _ => true);
        }

        game.Seconds(2.5f);
    }
}
