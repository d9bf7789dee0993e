/*
 * Counts the collision and trigger callbacks its object receives, keeps the details of the latest
 * enter, and writes enters and exits as text in order of arrival, so that tests can compare whole
 * sequences.
 */
using System.Numerics;

namespace Platform.PhysicsTests;

/// <summary>Records the physics callbacks its object receives.</summary>
internal sealed class ContactLog : Component
{
    public readonly List<string> Events = new();
    public int CollisionEnters, CollisionStays, CollisionExits;
    public int TriggerEnters, TriggerStays, TriggerExits;
    /// <summary>
    /// Set by collision and trigger enters alike; an exit leaves it as it is.
    /// </summary>
    public Collider? LastOther;
    public Vector3 EnterVelocity;
    public ContactPoint EnterContact;
    public int EnterContactCount;

    protected internal override void WhenCollisionEnter(Collision collision)
    {
        CollisionEnters++;
        LastOther = collision.Collider;
        EnterVelocity = collision.RelativeVelocity;
        EnterContactCount = collision.ContactCount;
        // Without contacts the previous EnterContact stays, so check EnterContactCount before
        // relying on it.
        if (collision.ContactCount > 0) EnterContact = collision.GetContact(0);
        Events.Add($"collision enter {collision.Collider.Name}");
    }

    /// <summary>
    /// Stays are only counted: one comes per step, and they would swamp the enters and exits in
    /// Events.
    /// </summary>
    protected internal override void WhenCollisionStay(Collision collision) => CollisionStays++;

    protected internal override void WhenCollisionExit(Collision collision)
    {
        CollisionExits++;
        Events.Add($"collision exit {collision.Collider.Name}");
    }

    protected internal override void WhenTriggerEnter(Collider other)
    {
        TriggerEnters++;
        LastOther = other;
        Events.Add($"trigger enter {other.Name}");
    }

    protected internal override void WhenTriggerStay(Collider other) => TriggerStays++;

    protected internal override void WhenTriggerExit(Collider other)
    {
        TriggerExits++;
        Events.Add($"trigger exit {other.Name}");
    }
}
