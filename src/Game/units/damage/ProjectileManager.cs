using System.Collections.ObjectModel;

namespace Tallowmere.Ravelstone.Stage.State;

/// <summary>Lists the projectiles in flight, so that a turn can wait for the last of them.</summary>
public sealed class ProjectileManager : Singleton<ProjectileManager>
{
    public ObservableCollection<Projectile> Projectiles { get; } = [];
}
