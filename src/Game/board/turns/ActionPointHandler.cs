/*
 * Keeps the slots supplied from a single deck and asks for a stalemate check before play goes on.
 * Subclasses decide what a blast or a drop costs and build on Deal, Refill and CheckStalemate. The
 * slots hold the state: UsedSlots and FreeSlots are queries that read IsUsed again at each use, so
 * their answers change as slots are used or refilled.
 */
namespace Tallowmere.Ravelstone.Board;

/// <summary>What both sets of turn rules share: the deck, the refills and the stalemate check.</summary>
public abstract class ActionPointHandler(
    MoveCount moveCount,
    IReadOnlyList<PuzzleBlockControllerUI> puzzleBlockList,
    IReadOnlyList<CharacterModel> characterModelList,
    StalemateManager? stalemateManager) : IActionPointBehavior
{
    const float FullRefillDelay = 0.4f;

    /// <summary>
    /// Built and shuffled during construction, so the models must be complete by then; heroes added
    /// to the list later get no cards.
    /// </summary>
    public Deck Deck { get; } = new(characterModelList);

    protected MoveCount Moves => moveCount;
    protected IEnumerable<PuzzleBlockControllerUI> UsedSlots => puzzleBlockList.Where(slot => slot.IsUsed);

    IEnumerable<PuzzleBlockControllerUI> FreeSlots => puzzleBlockList.Where(slot => !slot.IsUsed);

    public void Init() => RefreshAllSlot();

    public abstract void Execute(BlastResult blastResult, PuzzleBlockControllerUI? currentController, bool isAutoBlast);

    public abstract void MakeMove();

    public virtual void TurnStart()
    {
    }

    public void RedealFreeSlots()
    {
        Deal(FreeSlots, 0);
        // Nothing waits for control here: a shape that fits needs no follow-up, but a stalemate
        // still runs its action.
        CheckStalemate(null);
    }

    public List<List<Int2>> GetAvailableShapes() => [.. FreeSlots.Select(slot => slot.PuzzleBlockController.GetShape())];

    public Sprite? GetCharacterSpriteByType(string type) => characterModelList.FirstOrDefault(model => model.CharacterType == type)?.Sprite;

    /// <summary>True when every slot is used.</summary>
    protected bool CheckAllBlocksAvailability() => !FreeSlots.Any();

    protected void RefreshAllSlot() => Deal(puzzleBlockList, FullRefillDelay);

    protected void Deal(IEnumerable<PuzzleBlockControllerUI> slots, float delay)
    {
        // The sequence may be a lazy query on IsUsed. Each slot is tested just before its own
        // refill, so refilling one does not drop another from the round.
        foreach (var slot in slots)
            Refill(slot, Deck.GetTopCard(), delay);
        Sounds.Play("Shuffle");
    }

    protected void Refill(PuzzleBlockControllerUI slot, CharacterCard card, float delay) =>
        slot.RefreshSlot(card, GetCharacterSpriteByType(card.CharacterType), delay);

    /// <summary>Goes on at once when a free block fits; in a stalemate, later or never.</summary>
    protected void CheckStalemate(Action? onReleaseControl)
    {
        if (stalemateManager is null)
            onReleaseControl?.Invoke();
        else
            stalemateManager.CheckStalemate(GetAvailableShapes(), onReleaseControl);
    }
}
