using System.Text.Json.Serialization;

namespace Tallowmere.Ravelstone.Main.Wallet;

/// <summary>An amount of gold, experience, energy, or of one hero's or commander's shards.</summary>
public sealed class Currency
{
    public const string Gold = "Gold";

    public event Action<float>? PropertyChanged;

    public required string Id { get; init; }

    public float Value
    {
        get;
        set
        {
            field = value;
            PropertyChanged?.Invoke(value);
        }
    }

    /// <summary>The nearest whole amount; halves go to the even neighbour.</summary>
    [JsonIgnore]
    public int Rounded => (int)MathF.Round(Value);
}

/// <summary>The player's currencies by id. Callers check the balance before they spend, and save afterwards.</summary>
public sealed class Wallet
{
    public event Action<Currency>? CurrencyChanged;

    [JsonInclude]
    [JsonPropertyName("_currencies")]
    internal Dictionary<string, Currency> Currencies { get; init; } = [];

    public void AddCurrency(Currency currency) => Currencies.Add(currency.Id, currency);

    public bool HasCurrency(string id) => Currencies.ContainsKey(id);

    public Currency GetCurrency(string id) => Currencies[id];

    /// <summary>Gold that comes with a source is reported to analytics.</summary>
    public void Amass(string id, float value, string? source = null) => Change(id, value, isEarn: true, source);

    public void Spend(string id, float value, string? source = null) => Change(id, value, isEarn: false, source);

    void Change(string id, float value, bool isEarn, string? source)
    {
        var currency = GetCurrency(id);
        currency.Value += isEarn ? value : -value;
        CurrencyChanged?.Invoke(currency);

        if (id == Currency.Gold && !string.IsNullOrEmpty(source))
            AnalyticsEventManager.LogCurrency(isEarn, value, source);
    }
}
