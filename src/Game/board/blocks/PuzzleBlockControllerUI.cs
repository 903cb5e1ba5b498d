namespace Tallowmere.Ravelstone.Board;

/// <summary>One of the three slots: free, selected by a press, or used and waiting for its next card.</summary>
public sealed class PuzzleBlockControllerUI : Component, IPressHandler
{
    internal PuzzleBlockView puzzleBlockView = null!;
    internal SceneObject hintLayer = null!;

    bool isSelected;
    bool isInHand;
    Tween? dealing;

    public event Action<CharacterCard>? BlockPlaced;

    /// <summary>The slot's block was placed, turned or dealt anew.</summary>
    public event Action<PuzzleBlockControllerUI>? BlockChanged;

    public PuzzleBlockController PuzzleBlockController { get; internal set; } = null!;
    public CharacterCard CharacterCard { get; private set; }

    /// <summary>Also true before the first card is dealt.</summary>
    public bool IsUsed { get; private set; } = true;

    public bool IsHinted => hintLayer.IsActive;

    PuzzleBlock Shape => PuzzleBlockController.PuzzleBlock;

    public void OnPointerDown(PointerEvent pointer) => Select();

    public void Select()
    {
        if (IsUsed)
            return;

        // A quick player need not wait for the deal.
        FinishDealing();
        isSelected = true;
        puzzleBlockView.BlockPressed();
        PuzzleBlockController.BlockSelected.Raise(this);
    }

    public void SetCharacterCard(CharacterCard card, Sprite? sprite)
    {
        CharacterCard = card;
        puzzleBlockView.UpdatePuzzleBlockView(card.ManaCost, sprite);
    }

    public void HideBlocks() => SetInHand(true);

    public void ShowBlocks() => SetInHand(false);

    public void SetHint(bool isActive)
    {
        if (isActive || IsHinted)
            puzzleBlockView.BlockHint(isActive);
        hintLayer.IsActive = isActive;
    }

    /// <summary>Uses the slot up, if it is selected and free.</summary>
    public void PuzzleBlockPlaced()
    {
        if (!isSelected || IsUsed)
            return;

        IsUsed = true;
        Shape.ResetBlocks();
        ShowBlocks();
        puzzleBlockView.BlockPlaced();
        BlockPlaced?.Invoke(CharacterCard);
        BlockChanged?.Invoke(this);
    }

    public void PuzzleBlockReset()
    {
        puzzleBlockView.BlockReset();
        isSelected = false;
    }

    public void PuzzleBlockNotEnoughMana() => puzzleBlockView.NotEnoughMana();

    public void SetBlockSprites(Sprite sprite) => ForEachCell(cell => cell.Show(sprite, CharacterCard.BlockColor));

    public void SetBlockColor(Color color) => ForEachCell(cell => cell.face.Color = color);

    /// <summary>The card keeps the turn, also when the deck brings it round again.</summary>
    public void RotateBlocks()
    {
        Shape.RotateShape();
        CharacterCard.BlockLayout.UnitPositions = Shape.GetShape();
        AnalyticsEventManager.RotateBlock(CharacterCard);
        BlockChanged?.Invoke(this);
    }

    /// <summary>Takes a new card at once; with a delay, in game time, the slot looks empty until then.</summary>
    public void RefreshSlot(CharacterCard card, Sprite? sprite, float delay)
    {
        PuzzleBlockReset();
        IsUsed = false;
        Shape.CreateShape(card.BlockLayout.UnitPositions);
        SetCharacterCard(card, sprite);
        SetBlockSprites(card.Sprite);
        puzzleBlockView.FitShape(PuzzleBlock.SpanOf(Shape.Offsets) * Shape.Spacing);

        dealing?.Kill();
        dealing = delay > 0 ? Tween.Delay(this, delay, FinishDealing) : null;
        UpdateVisibility();
        if (dealing is null)
            puzzleBlockView.PlayBlockRefresh(card.BlockColor);
        BlockChanged?.Invoke(this);
    }

    void FinishDealing()
    {
        dealing?.Kill();
        dealing = null;
        UpdateVisibility();
    }

    void SetInHand(bool value)
    {
        isInHand = value;
        UpdateVisibility();
    }

    void UpdateVisibility() => PuzzleBlockController.BlockContainer.IsActive = !isInHand && dealing is null;

    void ForEachCell(Action<SlotCell> change)
    {
        foreach (var cell in Shape.Cells)
            change(cell.Require<SlotCell>());
    }
}
