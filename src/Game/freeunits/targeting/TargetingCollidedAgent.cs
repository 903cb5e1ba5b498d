/*
 * Reports an agent already touching the relay at once, or else raises a miss and listens for the
 * first one to enter.
 */
namespace Tallowmere.Ravelstone.UnitBehavior;

/// <summary>The first agent that touches the user's relay, now or later.</summary>
public sealed class TargetingCollidedAgent(IActor actor, TargetingStrategySO asset, ColliderHelper relay) : Targeting(actor, asset)
{
    Action<IReadOnlyList<ICombatAgent>> report = null!;

    public override void StartTargeting(Action<IReadOnlyList<ICombatAgent>> targetsAcquired)
    {
        // Drops any earlier subscription, so a restart never listens twice.
        StopTargeting();
        (report, HasTarget) = (targetsAcquired, false);
        if (relay.OverlapCollider(Layers).Find(other => other.Get<ICombatAgent>() is not null) is { } touching)
        {
            OnTouched(touching);
            return;
        }

        ReportMiss();
        relay.TriggerEnter2D.Add(OnTouched);
    }

    public override void StopTargeting() => relay.TriggerEnter2D.Remove(OnTouched);

    void OnTouched(SceneObject other)
    {
        if (!Layers.Contains(other.Layer) || other.Get<ICombatAgent>() is not { } agent)
            return;

        // Unsubscribing comes before the report, so a callback that starts a new search keeps its
        // new subscription.
        StopTargeting();
        Report([agent], report);
    }
}
