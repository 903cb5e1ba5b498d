namespace Tallowmere.Ravelstone.Tutorial;

// Steps 2 to 5: three guided drops that fill one line, and the turn that makes the last block fit.
public sealed partial class FTUEManager
{
    const float BlastViewingTime = 1;

    internal SceneObject step2Text = null!, step3Text = null!, step4Text = null!, step5Text = null!;
    internal Template gridValidTemplate = null!;
    internal Template<GestureDemo> dragFinger = null!;
    internal Template tapFinger = null!;

    /// <summary>Makes the see-through block that the finger carries.</summary>
    internal Func<CharacterCard, SceneObject> exampleActors = null!;

    /// <summary>The middle of the cells that the current lesson asks for, in the world.</summary>
    Vector2 FenceCenter
    {
        get
        {
            var centers = gridManager.Fence!.Select(gridManager.MainGrid.GetCellCenterPosition).ToList();
            return (centers.Aggregate(Vector2.Min) + centers.Aggregate(Vector2.Max)) / 2;
        }
    }

    void StartStep2() => StartPlacement(2, script.Lessons[0], step2Text, EndStep2);

    void EndStep2() => StartStep3();

    void StartStep3() => StartPlacement(3, script.Lessons[1], step3Text, EndStep3);

    void EndStep3() => StartStep4();

    void StartStep4()
    {
        var lesson = script.Lessons[2];
        var slot = SlotOf(lesson);
        BeginLesson(4, lesson, step4Text);
        tapFinger.Spawn(BoundsOf(slot).Center, ClearAbove(Invite(slot)));
        gridManager.IsRotateAllowed = true;
        After(Wait.Until(() => lesson.IsFilledBy(slot.PuzzleBlockController.PuzzleBlock.Offsets)), EndStep4);
    }

    void EndStep4()
    {
        gridManager.IsRotateAllowed = false;
        step4Text.Destroy();
        StartStep5();
    }

    void StartStep5() => StartPlacement(5, script.Lessons[2], step5Text, EndStep5);

    void EndStep5() => After(Wait.RealSeconds(BlastViewingTime), () => InPlayersTurn(StartStep6));

    PuzzleBlockControllerUI SlotOf(PlacementLesson lesson) => puzzleBlockManager.Slots[script.Lessons.IndexOf(lesson)];

    void BeginLesson(int step, PlacementLesson lesson, SceneObject text)
    {
        Enter(step);
        StopAllRoutines();
        text.IsActive = true;
        if (gridManager.Fence is null)
            FillGrid(lesson);
    }

    /// <summary>Fences the board, so that it takes no drop but on the lesson's cells.</summary>
    void FillGrid(PlacementLesson lesson)
    {
        gridManager.Fence = lesson.Cells.ToHashSet();
        foreach (var cell in lesson.Cells)
            gridValidTemplate.Spawn(gridManager.MainGrid.GetCellCenterPosition(cell), this);
    }

    void ClearGrid()
    {
        gridManager.Fence = null;
        SceneObject.DestroyChildren();
    }

    void StartPlacement(int step, PlacementLesson lesson, SceneObject text, Action end)
    {
        var slot = SlotOf(lesson);
        BeginLesson(step, lesson, text);
        dragFinger.Spawn(ClearAbove(Invite(slot)))
            .Show(BoundsOf(slot).Center, Camera.ToScreen(FenceCenter), exampleActors(slot.CharacterCard));
        StartRoutine(WatchDrop(lesson, slot, Passed, () => StartPlacement(step, lesson, text, end)));

        void Passed()
        {
            ClearGrid();
            text.Destroy();
            overlay.IsActive = true;
            end();
        }
    }

    // The fence has the block's own shape, so any drop that the board takes is the right one. The cells may have blasted by then.
    IEnumerator<Wait> WatchDrop(PlacementLesson lesson, PuzzleBlockControllerUI slot, Action passed, Action restart)
    {
        var isPlaced = false;
        slot.BlockPlaced += OnPlaced;
        yield return Wait.Until(() => isPlaced || gridManager.IsDragging);
        CloseHighlight();
        yield return Wait.While(() => gridManager.IsDragging);
        if (!isPlaced && isForcedToSuccess)
            gridManager.PlaceFromSlot(slot, lesson.Cells);

        slot.BlockPlaced -= OnPlaced;
        (isPlaced ? passed : restart)();

        void OnPlaced(CharacterCard card) => isPlaced = true;
    }
}
