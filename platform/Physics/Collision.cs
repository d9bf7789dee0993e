using System.Numerics;

namespace Platform;

/// <summary>
/// A contact between this object's collider and another, as seen from this side: normals point from the other
/// collider towards this one. The object is reused from step to step: read it inside the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _contacts = new();

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>This side's collider (on this object or one of the body's children).</summary>
    public Collider ThisCollider { get; private set; } = null!;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;

    /// <summary>
    /// The other collider's velocity relative to this one at the first contact point. On enter it is the speed
    /// of the impact (taken before the solver pushed the bodies apart); on stay and exit it is the current one.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Total impulse the contacts gave this side during the last step (newton-seconds).</summary>
    public Vector3 Impulse { get; internal set; }

    public int ContactCount => _contacts.Count;
    public IReadOnlyList<ContactPoint> Contacts => _contacts;

    public ContactPoint GetContact(int index) => _contacts[index];

    internal void Begin(Collider self, Collider other)
    {
        ThisCollider = self;
        Collider = other;
        _contacts.Clear();
        Impulse = Vector3.Zero;
    }

    internal void AddContact(in ContactPoint contact) => _contacts.Add(contact);

    internal void ClearContacts()
    {
        _contacts.Clear();
        Impulse = Vector3.Zero;
    }
}
