/*
 * Runs a turn whose length depends on the slots and not on single moves. Execute spends the full
 * lines of a blast on new cards, then on skill casts, while MakeMove deals a whole new set once no
 * slot is free. Both pass the stalemate check before the turn can end, and it ends by spending all
 * the moves left.
 */
namespace Tallowmere.Ravelstone.Board;

/// <summary>Slot mode: each full line refills a slot or else casts a skill, and the turn ends when all three are used.</summary>
public sealed class ActionPointBehaviorBySlot(
    MoveCount moveCount,
    IReadOnlyList<PuzzleBlockControllerUI> puzzleBlockList,
    IReadOnlyList<CharacterModel> characterModelList,
    StalemateManager? stalemateManager,
    CastingManager castingManager,
    SkillSO? skill,
    DependencyResolver resolver,
    Grid grid) : ActionPointHandler(moveCount, puzzleBlockList, characterModelList, stalemateManager)
{
    const float TurnRefillDelay = 0.25f;
    const float CastDelay = 0.5f;

    public override void Execute(BlastResult blastResult, PuzzleBlockControllerUI? currentController, bool isAutoBlast)
    {
        var surplus = 0;
        for (var line = 0; line < blastResult.LineCount; line++)
        {
            // The card is drawn before a slot is looked for, so a surplus line also moves the deck
            // on by one.
            var card = Deck.GetTopCard();
            // The first line goes to the current slot without a look at IsUsed, and later lines to
            // the first used slot. With no current slot, the first line is surplus.
            if ((line == 0 ? currentController : UsedSlots.FirstOrDefault()) is { } slot)
                Refill(slot, card, 0);
            else
                surplus++;
        }

        // The slot owns the wait, so that it ends with the battle.
        if (surplus > 0 && skill is not null)
            Tween.Delay(currentController, CastDelay, () => CastSpell(skill, surplus)).InRealTime();

        CheckStalemate(() => EndTurnIf(CheckAllBlocksAvailability()));
    }

    public override void MakeMove()
    {
        // Must be read before the refill, which frees the slots; asked afterwards, it would be
        // false and the turn would go on.
        var isAllUsed = CheckAllBlocksAvailability();
        if (isAllUsed)
            RefreshAllSlot();
        CheckStalemate(() => EndTurnIf(isAllUsed));
    }

    public override void TurnStart() => RefillUsedCards();

    void RefillUsedCards() => Deal(UsedSlots, TurnRefillDelay);

    void EndTurnIf(bool isOver)
    {
        if (isOver)
            Moves.SpendMove(Moves.Value);
    }

    void CastSpell(SkillSO asset, int castCount)
    {
        for (var i = 0; i < castCount; i++)
            castingManager.Register(PrepareSkill(asset), true);
    }

    Skill.Skill PrepareSkill(SkillSO asset)
    {
        var cast = asset.Entity.Prototype();
        cast.Init(CoreSkillModel.FromBoard(grid, resolver));
        return cast;
    }
}
