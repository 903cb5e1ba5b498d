namespace Tallowmere.Ravelstone.Board;

/// <summary>The rules of a turn: what placements and blasts cost or earn, and when the slots are refilled.</summary>
public interface IActionPointBehavior
{
    Deck Deck { get; }

    /// <summary>Deals the first cards.</summary>
    void Init();

    /// <summary>After each blast, and before the drop that caused it is counted.</summary>
    void Execute(BlastResult blastResult, PuzzleBlockControllerUI? currentController, bool isAutoBlast);

    /// <summary>After a drop has used up its slot.</summary>
    void MakeMove();

    void TurnStart();

    /// <summary>Swaps the cards of the free slots for new ones, at no cost in moves, and checks for a stalemate.</summary>
    void RedealFreeSlots();

    /// <summary>The shapes of the free slots.</summary>
    List<List<Int2>> GetAvailableShapes();

    Sprite? GetCharacterSpriteByType(string type);
}

/// <summary>Chooses the rules of a battle's turns.</summary>
public sealed class ActionPointConfigSO
{
    /// <summary>True counts moves; false lets the turn run until all three slots are used.</summary>
    public bool IsMoveCountActive { get; init; }

    /// <summary>Without move counting: cast once for each full line that finds no slot to refill.</summary>
    public SkillSO? Skill { get; init; }
}
