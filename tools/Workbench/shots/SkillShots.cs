using Tallowmere.Ravelstone.Loading;

namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Full portraits, and every skill in flight and as it lands.</summary>
sealed class SkillShots : IShots
{
    public string Prefix => "skills";

    public void Take(Album album)
    {
        HeroSkills(album, Saves.Fresh, "starters");
        HeroSkills(album, Saves.Fresh.WithRecruits(level: 1), "recruits");
        RowSpells(album);
    }

    static Play Battle(Saves saves)
    {
        var game = Play.From(saves, "BattleMeadow");
        var bot = new Bot(game);
        bot.PlayUntil(() => bot.Drops >= 2 && bot.CanMove);
        game.Seconds(1);
        return game;
    }

    static void HeroSkills(Album album, Saves saves, string lineup)
    {
        using var game = Battle(saves);
        var portraits = game.Find<PortraitView>().Views;
        foreach (var (index, portrait) in portraits.Index())
            portrait.Context.Mana.ResetMana(portrait.Context.Definition.ManaCapacity * (index + 1) / 4f);
        game.Tap("TapArea");
        game.Seconds(0.6f);
        album.Save(game, lineup);

        foreach (var portrait in portraits)
        {
            portrait.Context.Mana.ResetMana(portrait.Context.Definition.ManaCapacity);
            game.Tap(portrait.button);
            Follow(album, game, portrait.Context.Definition.Skill!.Entity);
        }
    }

    static void RowSpells(Album album)
    {
        using var game = Battle(Saves.Fresh);
        var rows = game.Find<RowCastingManager>();
        var board = game.Find<GridManager>().MainGrid;
        foreach (var (row, spell) in rows.spells.Index())
            rows.Assign(row, spell.Skill);
        game.Seconds(0.6f);

        foreach (var (row, spell) in rows.spells.Index())
        {
            Blast(row);
            game.Seconds(0.8f);
            album.Save(game, $"{spell.Skill.Entity.Id}-intro");
            game.Seconds(0.7f);
            Follow(album, game, spell.Skill.Entity);
        }

        rows.Assign(0, rows.spells[0].Skill);
        Blast(0);
        foreach (var enemy in game.FindAll<EnemyUnitBehavior>())
            enemy.TakeDamage(new HitData(Enums.BlockColor.None, enemy.HP, 0));
        game.Seconds(0.7f);
        album.Save(game, "wave-clear");

        void Blast(int row) =>
            rows.OnBlasted(new BlastResult { BlastList = [.. board.Cells.Where(cell => cell.CellPosition.Y == row)], XCount = 1 }, true);
    }

    static void Follow(Album album, Play game, Skill.Skill skill)
    {
        foreach (var enemy in game.FindAll<EnemyUnitBehavior>())
            enemy.HP = enemy.Stats.MaxHP = 300;
        game.Seconds(0.5f);
        album.Save(game, $"{skill.Id}-cast");
        if (game.TryUntil(() => game.FindAll("SkillImpact") is not [], timeout: 1))
        {
            game.Seconds(0.12f);
            album.Save(game, $"{skill.Id}-hit");
        }

        game.Seconds(1.6f);
    }
}
