using System.Globalization;

namespace Tallowmere.Ravelstone.Main.UI;

/// <summary>The commander page's previous and next buttons.</summary>
public sealed class CommanderNavButtons : Component
{
    internal Button prevButton = null!;
    internal Button nextButton = null!;

    /// <summary>True for next. Every binding clears it.</summary>
    public event Action<bool>? OnTap;

    public void Bind(CommanderViewModel? previous, CommanderViewModel? next)
    {
        OnTap = null;
        prevButton.SetActive(previous is not null);
        nextButton.SetActive(next is not null);
    }

    protected override void OnCreate()
    {
        prevButton.Clicked.Add(() => Tap(isNext: false));
        nextButton.Clicked.Add(() => Tap(isNext: true));
    }

    void Tap(bool isNext)
    {
        OnTap?.Invoke(isNext);
        Sounds.Click();
    }
}

/// <summary>A button that gives way to an indicator while its action is not on offer.</summary>
public abstract class CommanderActionButton : Component
{
    internal Button button = null!;

    /// <summary>Every binding clears it.</summary>
    public event Action? OnTap;

    protected void Offer(bool isAvailable, SceneObject indicator)
    {
        OnTap = null;
        button.SetActive(isAvailable);
        indicator.IsActive = !isAvailable;
    }

    protected override void OnCreate() => button.Clicked.Add(() =>
    {
        Sounds.Click();
        OnTap?.Invoke();
    });
}

/// <summary>Offers a locked commander for shards.</summary>
public sealed class CommanderUnlockButton : CommanderActionButton
{
    internal Label[] costTexts = [];
    internal SceneObject unlockNAIndicator = null!;

    public void Bind(int shardCost, bool isUnlockAvailable)
    {
        Offer(isUnlockAvailable, unlockNAIndicator);
        Array.ForEach(costTexts, text => text.Text = shardCost.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>Offers a commander's next level.</summary>
public sealed class CommanderUpgradeButton : CommanderActionButton
{
    internal SceneObject upgradeNAIndicator = null!;

    public void Bind(bool isUpgradeAvailable) => Offer(isUpgradeAvailable, upgradeNAIndicator);
}

/// <summary>Puts a commander in charge of the next battles.</summary>
public sealed class CommanderAssignButton : CommanderActionButton
{
    internal SceneObject alreadyAssignedIndicator = null!;

    public void Bind(bool isAssigned) => Offer(!isAssigned, alreadyAssignedIndicator);
}
