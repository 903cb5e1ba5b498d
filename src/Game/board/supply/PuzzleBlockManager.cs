/*
 * Wires the slots to the board and passes each placement and blast on to one of two sets of turn
 * rules. Init builds the lineup, InitActionPointHandler then creates the rules, and Begin deals
 * the first cards; this order matters, because the rules build their deck from the lineup as they
 * are constructed. Pressing a slot makes it CurrentPuzzleBlock, and the later calls to hide, show,
 * rotate, cancel or spawn act on that slot. Terminate undoes the subscriptions that Init made.
 */
namespace Tallowmere.Ravelstone.Board;

/// <summary>The block supply: owns the three slots and the turn's rules, and makes the hero units that the board asks for.</summary>
public sealed class PuzzleBlockManager : Component
{
    internal List<PuzzleBlockControllerUI> puzzleBlockList = [];
    internal SceneObject characterContainer = null!;
    internal Template blockTemplate = null!;
    internal CharacterRepo characterRepo = null!;
    internal BlastDamageConfig blastConfig = null!;
    internal ActionPointConfigSO actionPointConfig = null!;

    List<CharacterModel> characterModelList = [];

    /// <summary>A free slot was pressed; carries its shape.</summary>
    public event Action<IReadOnlyList<Int2>>? CurrentPuzzleBlockChanged;

    /// <summary>
    /// Carries the shapes of the free slots after a placement or a redeal. The first deal in Begin
    /// and the refills that a blast earns do not raise it.
    /// </summary>
    public event Action<List<List<Int2>>>? AvailableSetOfBlocksChanged;

    /// <summary>The slot pressed last.</summary>
    public PuzzleBlockControllerUI? CurrentPuzzleBlock { get; private set; }

    /// <summary>
    /// Null until InitActionPointHandler has run, although its type does not say so; Begin, blasts
    /// and placements rely on it.
    /// </summary>
    public IActionPointBehavior ActionPointHandler { get; private set; } = null!;
    public IReadOnlyList<PuzzleBlockControllerUI> Slots => puzzleBlockList;

    /// <summary>One model for each hero in the battle. Perks put their boosts on these.</summary>
    public IReadOnlyList<CharacterModel> Lineup => characterModelList;

    public void Init()
    {
        AnalyticsEventManager.AddData("CharacterContainer", characterContainer);
        // This makes a new list and does not fill the old one, so rules created before this point
        // would keep the earlier lineup.
        characterModelList =
        [
            .. characterRepo.GetCharacterStatuses().Where(hero => hero.IsSelected)
                .Select(hero => characterRepo.GetCharacterModel(hero.Id, hero.Level)),
        ];
        foreach (var (index, model) in characterModelList.Index())
            AnalyticsEventManager.AddData($"CharacterSlot{index}", model);

        var size = ((UiRect)blockTemplate.Build()).Size.X;
        foreach (var slot in puzzleBlockList)
        {
            slot.PuzzleBlockController.InitShape(blockTemplate, size);
            slot.PuzzleBlockController.BlockSelected.Add(GetCurrentBlockController);
            slot.BlockPlaced += BlockPlaced;
        }
    }

    public void InitActionPointHandler(
        MoveCount moveCount, DependencyResolver dependencyResolver, Grid grid,
        StalemateManager? stalemateManager, CastingManager castingManager) =>
        ActionPointHandler = actionPointConfig.IsMoveCountActive
            ? new ActionPointBehaviorByMove(moveCount, puzzleBlockList, characterModelList, stalemateManager)
            : new ActionPointBehaviorBySlot(
                moveCount, puzzleBlockList, characterModelList, stalemateManager,
                castingManager, actionPointConfig.Skill, dependencyResolver, grid);

    public void Begin() => ActionPointHandler.Init();

    /// <summary>
    /// OnDisable calls this too, so it can run more than once; taking away a BlockPlaced handler
    /// that is already gone does nothing.
    /// </summary>
    public void Terminate()
    {
        foreach (var slot in puzzleBlockList)
        {
            slot.PuzzleBlockController.BlockSelected.Remove(GetCurrentBlockController);
            slot.BlockPlaced -= BlockPlaced;
        }
    }

    /// <summary>
    /// Before the first press there is no slot to hide, and only the sound plays.
    /// </summary>
    public void HideCurrentBlock()
    {
        CurrentPuzzleBlock?.HideBlocks();
        Sounds.Play("BlockPickup");
    }

    public void ShowCurrentBlock() => CurrentPuzzleBlock?.ShowBlocks();

    public void CancelPlacement() => CurrentPuzzleBlock?.PuzzleBlockReset();

    public void RotateCurrentBlock()
    {
        CurrentPuzzleBlock?.RotateBlocks();
        Sounds.Play("RotateBlocks");
        CancelPlacement();
    }

    /// <summary>A block of the current slot's hero.</summary>
    public BlockBehavior SpawnCharacterModel(Vector2 position)
    {
        // First throws when the lineup has no hero of the current card's type, so a slot must have
        // been pressed before the board asks for a unit.
        var hero = characterModelList.First(model => model.CharacterType == CurrentPuzzleBlock?.CharacterCard.CharacterType);
        return characterRepo.CreateBlock(hero, position, characterContainer);
    }

    public void SpawnBlastActor(CharacterModel characterModel, Vector2 position, int blastCount)
    {
        // Handed over as one factor: as two, the boost and the multiplier would add up.
        var hero = characterModelList.Find(model => model.CharacterType == characterModel.CharacterType);
        // Applying the modifier to 1 yields the boost as a plain factor: if it turns 1 into 1.5
        // and the blast multiplier is 2, the unit gets 2 * 1.5 = 3. A hero outside the lineup has
        // a boost of 1.
        var boost = hero?.GetDamageModifier().GetModifiedValue(1) ?? 1;
        characterRepo.CreateCharacterUnit(characterModel, position, null, GetBlastMultiplier(blastCount) * boost);
    }

    /// <summary>Deals new cards to the slots that are not used yet.</summary>
    public void RedealFreeSlots()
    {
        // The rules deal and check for a stalemate first, so listeners are told of the new shapes
        // and not of the ones just replaced.
        ActionPointHandler.RedealFreeSlots();
        AvailableSetOfBlocksChanged?.Invoke(GetAvailableShapes());
    }

    public float GetBlastMultiplier(int blastCount) => blastConfig.GetMultiplier(blastCount);

    /// <summary>Hears of each blast once its cells are cleared.</summary>
    public void GetBlastResult(BlastResult blastResult, int currentCount, bool isAutomaticBlast)
    {
        // The multiplier is taken from the count passed in, while the rules get the whole result.
        // The current slot is the one pressed last, also when the blast was automatic.
        CoreMessageView.Instance?.PlayMessage($"{GetBlastMultiplier(currentCount)}");
        ActionPointHandler.Execute(blastResult, CurrentPuzzleBlock, isAutomaticBlast);
    }

    public List<List<Int2>> GetAvailableShapes() => ActionPointHandler.GetAvailableShapes();

    public void HintReset() => puzzleBlockList.ForEach(slot => slot.SetHint(false));

    protected override void OnDisable() => Terminate();

    void GetCurrentBlockController(PuzzleBlockControllerUI slot)
    {
        // Set before the event is raised, so that a listener that reads CurrentPuzzleBlock already
        // finds the new slot.
        CurrentPuzzleBlock = slot;
        CurrentPuzzleBlockChanged?.Invoke(slot.CharacterCard.BlockLayout.UnitPositions);
    }

    void BlockPlaced(CharacterCard card)
    {
        // MakeMove comes first because it may refill all the slots: after the last free one is
        // used, the shapes announced next are those of the new cards. The event logs the card
        // passed in, as the slot may hold another by now.
        ActionPointHandler.MakeMove();
        AvailableSetOfBlocksChanged?.Invoke(GetAvailableShapes());
        Sounds.Play("BlockPlace");
        AnalyticsEventManager.Log_block_placed(card);
    }
}
