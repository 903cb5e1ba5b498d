namespace Tallowmere.Ravelstone.Main.Wallet;

/// <summary>The saved wallet. Currencies seeded after the file was written are added to it.</summary>
public sealed class WalletRepository : RepoBase<Wallet>
{
    /// <summary>What a first start finds in the wallet.</summary>
    public Currency[] Currencies { get; init; } = [];

    public override Wallet GetSource() => WithSeedCurrencies(new Wallet());

    public override void Check(ContentCheck check)
    {
        base.Check(check);
        check.RequireUnique(Currencies.Select(currency => currency.Id), "currency");
    }

    protected override bool IsUsable(Wallet record) =>
        (record.Currencies.Count > 0 || Currencies.Length == 0) && record.Currencies.All(entry => entry.Value?.Id == entry.Key);

    protected override void OnLoad() => WithSeedCurrencies(Entity);

    Wallet WithSeedCurrencies(Wallet wallet)
    {
        foreach (var seed in Currencies)
            wallet.Currencies.TryAdd(seed.Id, new Currency { Id = seed.Id, Value = seed.Value });
        return wallet;
    }
}

/// <summary>The asset through which the game reaches the wallet.</summary>
public sealed class WalletRepositorySO
{
    public required WalletRepository Repository { get; init; }
    public Wallet Entity => Repository.Entity;

    /// <summary>Set when a battle has paid gold that the main screen has yet to show arriving.</summary>
    public bool CombatRewardFlag { get; set; }

    public bool Save() => Repository.Save();
}
