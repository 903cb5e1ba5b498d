/*
 * Spawns one item per wave with separators between them, then shifts the strip by the current
 * item's own offset. Bind appends and finds the current item by its index. ResetView therefore has
 * to empty the strip before the next Bind.
 */
namespace Tallowmere.Ravelstone.Battle;

/// <summary>The level's waves in a strip, with the current one in the middle.</summary>
public sealed class PauseProgressView : Component
{
    internal Label waveNumberText = null!;
    internal StackLayout waveStringContainer = null!;
    internal Template waveItemTemplate = null!;
    internal Template beatenWaveItemTemplate = null!;
    internal Template bossItemTemplate = null!;
    internal Template separatorTemplate = null!;

    public void ResetView() => waveStringContainer.SceneObject.DestroyChildren();

    /// <summary>The current wave counts as remaining.</summary>
    public void Bind(int beatenWaveCount, int remainingCombatCount, int[] bossWaveIndices)
    {
        waveNumberText.Text = $"Wave {beatenWaveCount + 1}";
        for (var wave = 0; wave < beatenWaveCount + remainingCombatCount; wave++)
        {
            if (wave > 0)
                separatorTemplate.Spawn(waveStringContainer);
            var coming = bossWaveIndices.Contains(wave) ? bossItemTemplate : waveItemTemplate;
            (wave < beatenWaveCount ? beatenWaveItemTemplate : coming).Spawn(waveStringContainer);
        }

        // The layout has to place the new items before a position is read from them.
        waveStringContainer.Rebuild();
        var strip = waveStringContainer.UiRect;
        // Separators take the odd places, so with 2 beaten waves the current one is child 4. With
        // no wave remaining the index lies past the end and the strip stays put.
        if (strip.Children.ElementAtOrDefault(2 * beatenWaveCount) is not { } current)
            return;

        Log.Info($"{current.Name} | {current.LocalPosition.X}");
        strip.AnchoredPosition = strip.AnchoredPosition with { X = -current.LocalPosition.X };
    }
}
