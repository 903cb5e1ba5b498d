namespace Tallowmere.Ravelstone.Workbench;

/// <summary>Gets a particular perk on offer, and taps its card.</summary>
public static class PerkPicking
{
    const int MostDraws = 200;

    /// <summary>Has the open choice drawn afresh until it offers the perk of that name.</summary>
    public static void PickPerk(this Play game, string name)
    {
        var choice = game.Find<RogueLikeView>();
        for (var draw = 0; draw < MostDraws && !Offers(choice, name); draw++)
            game.Find<RoguelikeManager>().ShowRoguelikeOptions();
        game.TapText(name);
    }

    public static void PickSandboxPerk(this Play game, string name)
    {
        game.Type(VersusMagic.PerkKey);
        game.PickPerk(name);
    }

    static bool Offers(RogueLikeView choice, string name) =>
        choice.GetAllInChildren<RoguelikeItemView>().Exists(card => card.Data?.Name == name);
}
