namespace Tallowmere.Ravelstone.Stage;

/// <summary>The units that skills can reach, and the one that the player has marked.</summary>
public sealed class SpellTargetingManager : Singleton<SpellTargetingManager>
{
    readonly List<SceneObject> subscriptions = [];

    public IReadOnlyList<SceneObject> Targets => subscriptions;

    /// <summary>Null once the marked unit has died.</summary>
    public SceneObject? Selected { get => IsAlive(field) ? field : null; set; }

    /// <summary>How an aimed cast would find its target now.</summary>
    public TargetingStatus Status => Selected is null ? TargetingStatus.Auto : TargetingStatus.NotAuto;

    IEnumerable<SceneObject> Living => subscriptions.Where(IsAlive);

    public void Subcribe(SceneObject unit)
    {
        subscriptions.Add(unit);
        unit.Get<PointerDownNotifier>()?.Pressed.Add(() => OnClick(unit));
    }

    public void UnSubcribe(SceneObject unit) => subscriptions.Remove(unit);

    /// <summary>Marks the unit, or clears the mark when it bears it already.</summary>
    public void OnClick(SceneObject unit)
    {
        if (!IsAlive(unit))
            return;

        Selected?.Get<SpellTargeting>()?.Show(false);
        Selected = Selected == unit ? null : unit;
        if (Selected is null)
            return;

        unit.Get<SpellTargeting>()?.Show(true);
        Log.Info($"[INFO]Selected {unit.Name}");
    }

    /// <summary>The marked unit, or else the living one with the least health.</summary>
    public T? GetTargetAs<T>()
        where T : class => Selected?.Get<T>() ?? Living.MinBy(HealthOf)?.Get<T>();

    public T[] GetAllTargetAs<T>()
        where T : class => [.. Living.Select(unit => unit.Get<T>()).OfType<T>()];

    // An enemy stays registered while it plays its death.
    static bool IsAlive(SceneObject? unit) => unit.Exists() && unit.Get<EnemyUnitBehavior>() is not { IsDead: true };

    static float HealthOf(SceneObject unit) => unit.Require<EnemyUnitBehavior>().HP;
}
