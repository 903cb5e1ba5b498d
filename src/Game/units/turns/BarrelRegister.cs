/*
 * Finds a muzzle by scanning the pairs for the first matching key; if that yields no muzzle, it
 * logs an error and returns zero.
 */
namespace Tallowmere.Pallwick.Enemy.Behavior;

/// <summary>Where an enemy's muzzles are.</summary>
public sealed class BarrelRegister
{
    internal List<SerializedPair<Barrel, SceneObject>> map = [];

    public Vector2 GetBarrelLocalPosition(Barrel barrel)
    {
        if (map.Find(pair => pair.Key == barrel).Value is { } muzzle)
            return muzzle.LocalPosition;

        Log.Error("Barrel requested doesn't exist.");
        return Vector2.Zero;
    }
}
