namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>Something that shows a model.</summary>
public interface IBindable<in T>
{
    void Bind(T model);
}

/// <summary>A reward's card: its picture and, where the card has room for them, its name and amount.</summary>
public class ChestOpeningItemView : Component, IBindable<ChestOpeningItemModel>
{
    internal Label? nameText;
    internal Label? amountText;
    internal Image icon = null!;

    public void Bind(ChestOpeningItemModel model)
    {
        nameText?.Text = model.Name;
        amountText?.Text = model.Amount;
        icon.Sprite = model.Icon;
        if (model is ChestOpeningShardItemModel shards)
            BindShards(shards);
    }

    protected virtual void BindShards(ChestOpeningShardItemModel model)
    {
    }
}

/// <summary>The small card of a shard reward.</summary>
public class ChestOpeningShardItemView : ChestOpeningItemView
{
    internal Label levelText = null!;

    protected override void BindShards(ChestOpeningShardItemModel model) => levelText.Text = $"Se. {model.Level}";
}

/// <summary>The big card of a shard reward, with the progress towards the next level.</summary>
public sealed class ChestOpeningShardBigItemView : ChestOpeningShardItemView
{
    internal Image fillMask = null!;
    internal Label progressText = null!;
    internal SceneObject upgradeAvailableIndicator = null!;

    protected override void BindShards(ChestOpeningShardItemModel model)
    {
        base.BindShards(model);
        progressText.Text = model.IsAtTopLevel ? "MAX" : $"{model.CurrentCount}/{model.UpgradeCost}";
        fillMask.Fill = model.IsAtTopLevel ? 1 : (float)model.CurrentCount / model.UpgradeCost;
        upgradeAvailableIndicator.IsActive = model.UpgradeIsAvailable;
    }
}
