namespace Tallowmere.Ravelstone.Battle;

/// <summary>The button that deals new cards for mana. With the supply perk, its first use in each turn is free.</summary>
public sealed class RefreshCardView : ViewBase
{
    const string ShuffleSoundKey = "Shuffle";

    internal Button _refreshButton = null!;
    internal Label _costText = null!;
    internal float _cost;
    internal ClipPlayer _animation = null!;

    bool _isEfficientSuppliesActive;
    bool hasFreeUse;
    float _lastManaCheck;

    /// <summary>With the mana that this use costs.</summary>
    public event Action<float>? RefreshRequested;

    public float CurrentCost => hasFreeUse ? 0 : _cost;

    /// <summary>Leaves the button with its sound and its price, and no other effect.</summary>
    public void Bind(PuzzleBlockManager supply)
    {
        _refreshButton.Clicked.RemoveAll();
        _refreshButton.Clicked.Add(() => Sounds.Play(ShuffleSoundKey));
        _costText.Text = $"{_cost}";
        _animation = this.Require<ClipPlayer>();
    }

    public void EnableEfficentSupplies() => _isEfficientSuppliesActive = true;

    /// <summary>Renews the free use. Being enabled does not, since a cast hides and shows the button within a turn.</summary>
    public void OnTurnStarted()
    {
        hasFreeUse = _isEfficientSuppliesActive;
        ManaCheck(_lastManaCheck);
    }

    public void UseEfficientSupplies()
    {
        if (!hasFreeUse)
            return;
        hasFreeUse = false;
        ManaCheck(_lastManaCheck);
    }

    public void ManaCheck(float currentMana)
    {
        _lastManaCheck = currentMana;
        _costText.Text = $"{CurrentCost}";
        _refreshButton.Interactable = currentMana >= CurrentCost;
        _animation.Play(_refreshButton.Interactable ? "RefreshButton_Reset" : "RefreshButton_NotEnoughMana");
    }

    protected override void OnCreate() => _refreshButton.Clicked.Add(OnRefreshClick);

    protected override void OnEnable() => ManaCheck(_lastManaCheck);

    void OnRefreshClick()
    {
        var cost = CurrentCost;
        Sounds.Play(ShuffleSoundKey);
        UseEfficientSupplies();
        RefreshRequested?.Invoke(cost);
    }
}
