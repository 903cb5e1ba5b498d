namespace Tallowmere.Ravelstone.Workbench;

/// <summary>The moments of a fight, frame by frame: a blast from its jump to its hits, a kill, and an enemy's shot at the wall.</summary>
sealed class UnitShots : IShots
{
    public string Prefix => "units";

    public void Take(Album album)
    {
        using var game = Play.Start("BattleMeadow");
        var bot = new Bot(game);
        var wall = game.Find<PlayerWall>();

        bot.PlayUntil(() => game.FindAll<CharacterUnitBehavior>() is not []);
        Film("blast", 0.1f, 0.25f, 0.2f, 0.2f);

        bot.PlayUntil(() => game.FindAll<EnemyUnitBehavior>().Any(enemy => enemy.IsDead));
        Film("kill", 0.25f, 0.5f);

        bot.Habits.Add(new PassEveryTurn());
        var health = wall.HP;
        bot.PlayUntil(() => wall.HP < health);
        Film("wall", 0.07f);
        bot.PlayUntil(() => wall.HP < health / 4 && bot.CanMove);
        wall.TakeDamage(-1);
        Film("wall-heal", 0.4f);

        void Film(string name, params float[] gaps)
        {
            for (var i = 0; i < gaps.Length; i++)
            {
                game.Seconds(gaps[i]);
                album.Save(game, $"{name}-{i + 1}");
            }
        }
    }
}
