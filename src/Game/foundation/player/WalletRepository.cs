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

    /// <summary>Each currency is filed under its own id, and no balance is below nothing.</summary>
    protected override void Repair(Wallet record, SaveRepair repair)
    {
        foreach (var (id, currency) in record.Currencies.ToList())
        {
            if (currency is null)
            {
                record.Currencies.Remove(id);
                repair.Note($"set aside the empty entry \"{id}\"");
                continue;
            }

            if (currency.Id != id)
                repair.Note($"the currency under \"{id}\" was named \"{currency.Id}\", and is now \"{id}\"");
            if (currency.Value < 0)
                repair.Note($"the balance of \"{id}\" was {currency.Value}, and is now 0");
            if (currency.Id != id || currency.Value < 0)
                record.Currencies[id] = new Currency { Id = id, Value = Math.Max(0, currency.Value) };
        }
    }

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
