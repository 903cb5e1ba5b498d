/*
 * Plays short scripted games and saves stills of spells and perk screens to one album. Each helper
 * starts its own game and disposes of it on return, so only the album passes between them. Inside
 * a game the order is input, then a wait, then a save, so the length of a wait decides which
 * moment the still shows.
 */
namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Each commander spell being aimed and landing, a refusal, and the perk choice.</summary>
sealed class SpellShots : IShots
{
    public string Prefix => "spells";

    public void Take(Album album)
    {
        Cast(album, "ALDRIC", "SMITE", peak: 0.42f);
        Cast(album, "MORWEN", "FIREBALL", peak: 0.28f);
        Cast(album, "YSOLDE", "BLIZZARD", peak: 0.68f);
        Cast(album, "MORWEN", "CURSE", peak: 0.45f);
        Perks(album);
        Sandbox(album);
    }

    /// <summary>
    /// The peak is the wait in seconds between release and the second still, so it must follow the
    /// timing of that spell's effect. FIREBALL at 0.28 gives fireball-aim and fireball-cast.
    /// </summary>
    static void Cast(Album album, string commander, string spell, float peak)
    {
        using var game = Play.From(Saves.Fresh.LedBy(commander, level: 4), "BattleMeadow");
        var bot = new Bot(game);
        game.Until(() => bot.CanMove);
        var book = game.Find<SpellBookManager>();
        // First throws if the commander's book lacks the spell, so the pairs in Take must match.
        var slot = book.Slots.First(it => it.SpellId == spell);
        var name = spell.ToLowerInvariant();
        book.Mana.ResetMana(8);

        CastSpells.Aim(game, slot, bot.Enemies.Last().Position);
        game.Seconds(1.4f);
        album.Save(game, $"{name}-aim");
        game.Release();
        game.Seconds(peak);
        album.Save(game, $"{name}-cast");
    }

    static void Sandbox(Album album)
    {
        using var game = Play.Start("Versus");
        foreach (var perk in new[] { "Forest Trap", "Rock Wall" })
            game.PickSandboxPerk(perk);
        game.Type(Key.M);
        game.Seconds(1.5f);
        Save("slow", slot: 4, new Vector2(2, 5));
        game.Type(Key.A);
        game.Seconds(1.5f);
        Save("heal", slot: 5, new Vector2(0, -0.5f));

        // The slot counts from zero: 4 is the fifth slot.
        void Save(string name, int slot, Vector2 target)
        {
            CastSpells.Cast(game, game.Find<SpellBookManager>().Slots.ElementAt(slot), target);
            game.Seconds(0.55f);
            album.Save(game, $"sandbox-{name}");
        }
    }

    static void Perks(Album album)
    {
        using var game = Play.Start("BattleMeadow");
        var bot = new Bot(game);
        game.Until(() => bot.CanMove);
        game.Tap("SpellSlot0");
        game.Seconds(0.5f);
        album.Save(game, "refusal");

        // The bot plays on until the level is held, and only then is the perk button tapped.
        bot.PlayUntil(() => bot.Level.IsHeld);
        game.Seconds(1.2f);
        album.Save(game, "perk-choice");
        game.Tap("PerkButton");
        game.Seconds(0.35f);
        album.Save(game, "perk-chosen");
        game.Tap("PauseButton");
        game.Seconds(0.5f);
        album.Save(game, "perk-summary");
    }
}
