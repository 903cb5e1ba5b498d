namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Taps a full portrait in the player's turn. A skill that only heals is kept until the wall needs it.</summary>
public sealed class CastSkills : IBotHabit
{
    const float HealBelow = 0.75f;

    public int Casts { get; private set; }

    /// <summary>Fills a hero's portrait and taps it.</summary>
    public static void Cast(Play game, string hero)
    {
        var portrait = game.Find($"{hero}_View").Require<CharacterPortraitItemView>();
        portrait.Context.Mana.ResetMana(portrait.Context.Definition.ManaCapacity);
        game.Tap(portrait.button);
    }

    public bool TryAct(Bot bot)
    {
        if (!bot.CanMove || bot.Game.Find<PortraitView>().Views.FirstOrDefault(IsWorthTapping) is not { } portrait)
            return false;

        bot.Game.Tap(portrait.button);
        Casts++;
        return true;

        bool IsWorthTapping(CharacterPortraitItemView view) =>
            view.Context.IsReady && bot.Game.CanTap(view.button) && (!OnlyHeals(view.Context.Definition) || IsWallLow(bot.Game));
    }

    static bool OnlyHeals(CharacterDefinition hero) => hero.Skill!.Entity.Behaviour.Effect is Heal;

    static bool IsWallLow(Play game) => game.Find<DependencyManager>().WallHealth is var wall && wall.Value < wall.MaxHealth * HealBelow;
}
