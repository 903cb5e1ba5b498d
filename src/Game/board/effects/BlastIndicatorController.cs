/*
 * Each preview replaces the last: the blocks and glows it lit are remembered here, so that the
 * next call, or a reset, puts out just those.
 */
namespace Tallowmere.Ravelstone.Board;

/// <summary>Lights up the blocks, and the lines or the square, that would blast if the player let go now.</summary>
public sealed class BlastIndicatorController(Grid grid, Template<SpriteRenderer> glowTemplate)
{
    readonly List<SpriteRenderer> glows = [];
    HashSet<BlockBehavior> currentBlastIndicatorList = [];

    /// <summary>Returns whether the preview's sound played.</summary>
    public bool SetPlacementIndicator(bool isOpen, BlastResult blastResult, bool playSound)
    {
        // A cell that only the undropped block would fill has no item and drops out here; a
        // crossing cell, listed twice, gives its block once.
        HashSet<BlockBehavior> blocks = [.. blastResult.BlastList.Select(cell => cell.Item).OfType<BlockBehavior>()];
        // Blocks in both previews leave the old set first, so the reset does not switch them off.
        currentBlastIndicatorList.ExceptWith(blocks);
        ResetPlacementIndicator();

        currentBlastIndicatorList = blocks;
        foreach (var block in blocks)
            block.ReadyToBlast(isOpen);
        if (isOpen)
            glows.AddRange(BlastGridEffect.AreasOf(blastResult, grid).Select(area => BlastGridEffect.Cover(glowTemplate, area)));

        if (!playSound || blastResult.IsEmpty || SoundManager.Instance is null)
            return false;

        Sounds.Play("BreakPrediction");
        return true;
    }

    public void ResetPlacementIndicator()
    {
        foreach (var block in currentBlastIndicatorList)
            block.OrNull()?.ReadyToBlast(false);
        currentBlastIndicatorList.Clear();
        glows.ForEach(static glow => glow.SceneObject.Hidden().Destroy());
        glows.Clear();
    }
}
