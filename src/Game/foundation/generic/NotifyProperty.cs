namespace Tallowmere.Ravelstone.Energy;

/// <summary>A named value that tells its subscribers of every assignment, also of an unchanged value.</summary>
public sealed class NotifyProperty<T>
{
    public event Action<T>? PropertyChanged;

    public string Id { get; set; } = "";

    public T Value
    {
        get;
        set
        {
            field = value;
            PropertyChanged?.Invoke(value);
        }
    } = default!;
}
