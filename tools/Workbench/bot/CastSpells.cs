namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Casts the dearest spell that is ready, at the enemy with the most neighbours.</summary>
public sealed class CastSpells : IBotHabit
{
    const float AreaRadius = 1.5f;

    /// <summary>Drags a spell from its slot to a point in the world, without letting go.</summary>
    public static void Aim(Play game, SpellItemUIController slot, Vector2 target)
    {
        game.Press(game.PointOf(slot));
        game.Move(Camera.ToScreen(target), seconds: 0.1f);
    }

    public static void Cast(Play game, SpellItemUIController slot, Vector2 target)
    {
        Aim(game, slot, target);
        game.Release();
    }

    public bool TryAct(Bot bot)
    {
        if (!bot.CanMove)
            return false;

        var slot = bot.Game.Find<SpellBookManager>().Slots.Where(it => it.IsReady && bot.Game.CanTap(it))
            .MaxBy(it => it.SpellDefinition!.ManaCost);
        var target = bot.Enemies.MaxBy(enemy => bot.Enemies.Count(other => Vector2.Distance(enemy.Position, other.Position) < AreaRadius));
        if (slot is null || target is null)
            return false;

        Cast(bot.Game, slot, target.Position);
        return true;
    }
}
