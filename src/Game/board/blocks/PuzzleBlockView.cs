namespace Tallowmere.Ravelstone.Board;

/// <summary>A slot's looks and animations.</summary>
public sealed class PuzzleBlockView : Component
{
    internal Label manaCostText = null!;
    internal Image characterImage = null!;
    internal Image slotEffectImage = null!;

    /// <summary>The room that the shape has; it is scaled down around a shape that needs more.</summary>
    internal UiRect shapeArea = null!;

    ClipPlayer? animation;

    public void UpdatePuzzleBlockView(float manaCost, Sprite? sprite)
    {
        manaCostText.Text = $"{manaCost}";
        characterImage.Sprite = sprite;
    }

    public void FitShape(float length) => shapeArea.Scaled(MathF.Min(1, shapeArea.Size.X / length));

    public void BlockHint(bool isActive) => Play(isActive ? "BlockHintAnim" : "BlockHintResetAnim");

    public void BlockPressed() => Play("BlockPressed");

    public void BlockPlaced() => Play("BlockPlaced");

    public void NotEnoughMana() => Play("NotEnoughMana");

    public void BlockReset() => Play("ResetBlock");

    public void PlayBlockRefresh(Enums.BlockColor blockColor)
    {
        slotEffectImage.Color = GenericServiceLocator.ColorDamageConfig.GetColor(blockColor);
        Play("BlockRefreshSlot");
    }

    protected override void OnCreate() => animation = this.Get<ClipPlayer>();

    void Play(string clip) => animation?.Play(clip);
}

/// <summary>One cell of the shape in a slot: a hero's face on a tile of that hero's colour.</summary>
public sealed class SlotCell : Component
{
    internal Image tile = null!;
    internal Image face = null!;
    internal Func<Enums.BlockColor, Sprite> tileOf = null!;

    public void Show(Sprite sprite, Enums.BlockColor color) => (face.Sprite, tile.Sprite) = (sprite, tileOf(color));
}
