/*
 * Spawns one goblin per lane at each key press and walks the raiders down the field every frame,
 * until Space destroys them.
 */
namespace Tallowmere.Ravelstone.FreeUnits;

/// <summary>Sends goblins marching on the wall by key. Nobody else in the sandbox walks, so a slow shows only on them.</summary>
public sealed class VersusRaid : Component
{
    public const Key RaidKey = Key.M;

    const float StartLine = 6.8f;

    static readonly float[] Lanes = [-2.6f, -1.3f, 1.3f, 2.6f];

    internal vsRepoManager spawner = null!;

    readonly List<EnemyBehaviour> raiders = [];

    protected override void OnUpdate()
    {
        if (Run.Keyboard.WasPressed(RaidKey))
            raiders.AddRange(Lanes.Select(Spawn));

        // Destroyed raiders must go first, since the loop below reads their state and position.
        raiders.RemoveAll(static raider => raider.IsDestroyed);
        foreach (var raider in raiders)
        {
            // A stunned raider stays where it is; another at speed 2 moves down 0.04 in a frame of
            // 0.02.
            if (Run.Keyboard.IsDown(Key.Space))
                raider.SceneObject.Destroy();
            else if (raider.CombatStateMachine.CurrentState is not StunState)
                raider.Position -= Vector2.UnitY * raider.GetStat().MovementSpeed * Run.Clock.Delta;
        }
    }

    EnemyBehaviour Spawn(float lane)
    {
        var raider = spawner.CreateEnemy(vsRepoManager.EnemyEnums.Goblin)!;
        raider.Position = new Vector2(lane, StartLine);
        return raider.Require<EnemyBehaviour>();
    }
}
