/*
 * Shows one held cell as valid or invalid by switching between two renderers that share a tile,
 * and tints the character icon to match.
 */
namespace Tallowmere.Ravelstone.Board;

/// <summary>One cell of the block in the player's hand.</summary>
public sealed class BlockItemController : Component
{
    internal SceneObject look = null!;
    internal SpriteRenderer validBlock = null!;
    internal SpriteRenderer invalidBlock = null!;
    internal SpriteRenderer characterIcon = null!;
    internal SpriteRenderer refusedMark = null!;
    internal Func<Enums.BlockColor, Sprite> tileOf = null!;

    public void SetBlock(bool isValid)
    {
        validBlock.SetActive(isValid);
        invalidBlock.SetActive(!isValid);
        characterIcon.Color = isValid ? validBlock.Color : invalidBlock.Color;
    }

    public void SetImage(Sprite? sprite, Enums.BlockColor color)
    {
        characterIcon.Sprite = sprite;
        validBlock.Sprite = invalidBlock.Sprite = tileOf(color);
    }

    /// <summary>
    /// Dividing by the cell's own scale cancels it: an offset of 1 at scale 2 gives a local
    /// position of 0.5.
    /// </summary>
    public void Displace(Vector2 worldOffset, float size) =>
        (look.LocalPosition, look.LocalScale) = (worldOffset / SceneObject.LocalScale, new Vector2(size));
}
