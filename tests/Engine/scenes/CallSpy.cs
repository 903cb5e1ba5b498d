/*
 * Passes the name of each life-cycle call to the callback it was made with, so a test can record
 * the order or throw from inside one. Without a callback it does nothing.
 */
namespace Tallowmere.Ravelstone.Tests;

/// <summary>A component that tells of each of its call-ins.</summary>
sealed class CallSpy(Action<string>? tell = null) : Component
{
    protected override void OnCreate() => tell?.Invoke("create");

    protected override void OnEnable() => tell?.Invoke("enable");

    protected override void OnStart() => tell?.Invoke("start");

    protected override void OnUpdate() => tell?.Invoke("update");

    protected override void OnDisable() => tell?.Invoke("disable");

    protected override void OnDestroy() => tell?.Invoke("destroy");
}
