namespace Tallowmere.Engine;

/// <summary>
/// Hears the contacts of the colliders on its own object. A contact is a trigger when either collider is one, else a collision.
/// Nothing is pushed apart in either case.
/// </summary>
public interface IContactListener
{
    void OnTriggerBegan(Collider other)
    {
    }

    void OnTriggerHeld(Collider other)
    {
    }

    /// <summary>Also when the other collider is switched off or destroyed.</summary>
    void OnTriggerEnded(Collider other)
    {
    }

    void OnCollisionBegan(Collider other)
    {
    }
}
