/*
 * Holds the battle between turns until the projectile collection has stayed empty for a while,
 * then starts the other side's turn. Start and each change to the collection arm a countdown only
 * when it is empty, and the countdown's end calls Transition. End must run, since it drops the
 * subscription and both countdowns, which would otherwise outlive the state.
 */
using System.Collections.Specialized;

namespace Tallowmere.Ravelstone.Battle;

/// <summary>The wait between the two sides' turns, until no shot is in flight.</summary>
/// <param name="prevStateId">The name of the state whose turn has just ended.</param>
public sealed class TransitionState(string prevStateId) : StateBase<Level>, IDisposable
{
    const string transitionCountdownRoutineId = "TransitionCountdown";
    const string waitForProjectileSpawnRoutineId = "WaitForProjectileSpawn";
    const float WaitWithoutShots = 2;
    const float WaitAfterLastShot = 1;

    public bool FollowsEnemyTurn => prevStateId == nameof(CombatState);

    public override void Start()
    {
        ProjectileManager.Instance.Projectiles.CollectionChanged += OnProjectilesChanged;
        WaitIfQuiet(transitionCountdownRoutineId, WaitWithoutShots);
    }

    public override void End() => Dispose();

    public void Dispose()
    {
        ProjectileManager.Instance.Projectiles.CollectionChanged -= OnProjectilesChanged;
        StopWaits();
    }

    static void StopWaits()
    {
        RoutineRunner.Instance.StopRoutine(transitionCountdownRoutineId);
        RoutineRunner.Instance.StopRoutine(waitForProjectileSpawnRoutineId);
    }

    void OnProjectilesChanged(object? sender, NotifyCollectionChangedEventArgs change)
    {
        // Cancels both waits first, or one begun earlier could end the turn with a shot in flight.
        // A shot fired 1.5 seconds in voids the 2-second wait, and its removal starts a fresh one
        // of 1 second.
        StopWaits();
        WaitIfQuiet(waitForProjectileSpawnRoutineId, WaitAfterLastShot);
    }

    void WaitIfQuiet(string routineId, float seconds)
    {
        // With shots in flight nothing is scheduled; the next change to the collection checks
        // again.
        if (ProjectileManager.Instance.Projectiles.Count == 0)
            RoutineRunner.Instance.PlayRoutine(routineId, BattleWait.Unpaused(seconds), Transition);
    }

    void Transition()
    {
        if (FollowsEnemyTurn)
            _context.TransitionTo(new PrePrepareState());
        else if (prevStateId == nameof(PrepareState))
            _context.TransitionTo(new CombatState());
    }
}
