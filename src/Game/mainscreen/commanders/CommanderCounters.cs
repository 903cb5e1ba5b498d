/*
 * Shows what a commander's upgrade needs: the currency held, the progress in shards and the gold
 * cost. The currency view follows its currency until it is bound to another or destroyed. The
 * other two show the values they were last given and need a new call to change.
 */
using System.Globalization;

namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The amount of the currency that commander upgrades cost.</summary>
public sealed class CommanderSelectionCurrencyView : Component
{
    internal Label infoText = null!;

    Currency? bound;

    public void Bind(Currency currency)
    {
        // Letting go of the old currency first leaves one subscription, even when the same
        // currency is bound twice.
        bound?.PropertyChanged -= Refresh;
        bound = currency;
        bound.PropertyChanged += Refresh;
        // The event reports later changes, so the present value is shown by hand.
        Refresh(currency.Value);
    }

    protected override void OnDestroy() => bound?.PropertyChanged -= Refresh;

    void Refresh(float amount) => infoText.Text = amount.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A commander's shards against the cost of the next level.</summary>
public sealed class CommanderShardProgressView : Component
{
    internal Image fillMask = null!;
    internal List<SceneObject> requirementMetIndicators = [];
    internal Label shardProgressText = null!;

    public void Bind(int currentShardCount, float shardCost)
    {
        // The label and the indicators use the rounded cost, the fill the exact one. With 30
        // shards against 20 the label reads "20 / 20".
        var cost = (int)MathF.Round(shardCost);
        Show($"{Math.Clamp(currentShardCount, 0, cost)} / {cost}", currentShardCount / shardCost, currentShardCount >= cost);
    }

    /// <summary>
    /// No level is left to buy, so the bar is full but the indicators stay off.
    /// </summary>
    public void ShowMaximum() => Show(CharacterProgressView.MaxText, 1, isMet: false);

    void Show(string text, float fill, bool isMet)
    {
        (shardProgressText.Text, fillMask.Fill) = (text, fill);
        requirementMetIndicators.ForEach(indicator => indicator.IsActive = isMet);
    }
}

/// <summary>The gold that a commander's next level costs.</summary>
public sealed class CommanderUpgradeCostView : Component
{
    internal Label costText = null!;

    public void Bind(CommanderViewModel commander) => Refresh(commander.UpgradeCost);

    public void Refresh(CommanderUpgradeCost cost) => costText.Text = cost.GoldCost.ToString(CultureInfo.InvariantCulture);
}
