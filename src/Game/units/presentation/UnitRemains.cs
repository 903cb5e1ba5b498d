namespace Tallowmere.Ravelstone.Units;

/// <summary>The effect that a unit leaves where it falls.</summary>
static class UnitRemains
{
    const float Lifetime = 0.7f;

    public static void Leave(UnitModel model, Vector2 position) => model.DeathTemplate?.Spawn(position).Destroy(Lifetime);
}
