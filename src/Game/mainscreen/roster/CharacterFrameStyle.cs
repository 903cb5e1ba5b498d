/*
 * Picks a hero card's pictures from its unlocked and selected flags and its attack type.
 * CharacterView and CharacterProgressView reach it through the asset's Entity each time they bind
 * a status.
 */
namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The pictures of a hero card in each of its states.</summary>
public sealed class CharacterFrameStyle
{
    internal Sprite frame = null!;
    internal Sprite selectedFrame = null!;
    internal Sprite levelInfoBackground = null!;
    internal Sprite physicalTypeImage = null!;
    internal Sprite magicalTypeImage = null!;
    internal Sprite lockedFrame = null!;
    internal Sprite lockedLevelInfoBackground = null!;
    internal Sprite lockedPhysicalTypeImage = null!;
    internal Sprite locledMagicalTypeImage = null!;

    /// <summary>
    /// Selection outranks the lock: a selected hero gets selectedFrame even if isUnlocked is false.
    /// </summary>
    public Sprite GetFrame(bool isUnlocked, bool isSelected) => isSelected ? selectedFrame : isUnlocked ? frame : lockedFrame;

    public Sprite GetLevelInfoBackground(bool isUnlocked) => isUnlocked ? levelInfoBackground : lockedLevelInfoBackground;

    /// <summary>
    /// Any type other than Physical takes the magical pictures, so a third attack type would too.
    /// </summary>
    public Sprite GetAttackType(bool isUnlocked, AttackType attackType) => attackType == AttackType.Physical
        ? isUnlocked ? physicalTypeImage : lockedPhysicalTypeImage
        : isUnlocked ? magicalTypeImage : locledMagicalTypeImage;
}

/// <summary>The asset that holds the hero cards' pictures.</summary>
public sealed class CharacterFrameStyleSO
{
    public required CharacterFrameStyle Entity { get; init; }
}
