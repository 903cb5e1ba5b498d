namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>Publishes what spells and perks need in the versus sandbox, and opens a perk choice by key or button.</summary>
public sealed class VersusMagic : Component
{
    public const Key PerkKey = Key.P;

    /// <summary>The sandbox has no turns, so whatever a level does once a turn is done this often.</summary>
    const float TurnSeconds = 3;

    static readonly Vector2 GridOrigin = new(-4, -2.8f);

    internal VersusField field = null!;
    internal StrategyConsistentData registry = null!;
    internal RogueLikeView perkChoice = null!;
    internal RefreshCardView refresh = null!;
    internal SpellBookManager book = null!;

    // Wakes after the field, whose objects it publishes.
    protected override void OnCreate()
    {
        registry.Init(BattleKeys.CharacterManager, field.CharacterManager);
        registry.Init(BattleKeys.WallHealth, field.WallHealth);
        registry.Init(BattleKeys.RefreshCardView, refresh);
        registry.Init(BattleKeys.ClearedWaveCount, 1);
        registry.Init(BattleKeys.Grid, new Grid(8, 8, Vector2.One, GridOrigin));
        registry.Init(BattleKeys.FineGrid, new Grid(32, 40, new Vector2(0.25f), GridOrigin));
        foreach (var hero in field.characterRepo.GetAllCharacterModel())
            registry.Init(hero.CharacterType, hero);

        book.Mana.ValueChanged += refresh.ManaCheck;
        refresh.RefreshRequested += DealPerks;
        refresh.ManaCheck(book.Mana.Value);
        StartRoutine(PassTurns());
    }

    protected override void OnUpdate()
    {
        if (Run.Keyboard.WasPressed(PerkKey))
            OpenPerkChoice();
    }

    protected override void OnDestroy() => registry.ResetData();

    // The sandbox has no blocks, so the cards that its refresh button deals are perks.
    void DealPerks(float cost)
    {
        book.Mana.SpendMana(cost);
        OpenPerkChoice();
    }

    void OpenPerkChoice()
    {
        book.ResetSpell();
        perkChoice.Show(true);
    }

    IEnumerator<Wait> PassTurns()
    {
        while (true)
        {
            yield return Wait.Seconds(TurnSeconds);
            if (field.WallHealth.Regenerates)
                field.WallHealth.RegenWall();
            refresh.OnTurnStarted();
        }
    }
}
