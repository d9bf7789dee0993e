/*
 * Works in a fixed order: collider, rigidbody, then breakable, reusing what the part already
 * carries and adding what is missing. Subclasses shape the result by overriding the value
 * properties, which are read while Setup runs, or by replacing single steps such as
 * GetBreakablePart.
 */
using Orvane;
using Platform;

namespace DamageSystem.Setup;

/// <summary>Gives a panel a collider, a rigidbody and its breakable component with the panel's values.</summary>
public abstract class ABreakablePhysicsPartSetuper : IPartSetuper
{
    /// <summary>One-layer mask of the default layer, where broken-off parts go.</summary>
    private const int DefaultLayerMask = 1;

    protected readonly int _breakableLayer;

    protected ABreakablePhysicsPartSetuper(int breakableLayerMask) => _breakableLayer = breakableLayerMask.GetLayerNumber();

    public virtual bool IsKinematic => false;

    public virtual float Mass => 20f;

    public virtual float Health => 300f;

    public virtual void SetupCollider(Collider collider)
    {
        collider.Enabled = true;
        if (collider is MeshCollider mesh) mesh.Convex = true;
    }

    public virtual void SetupRigidbody(Rigidbody rigidbody)
    {
        rigidbody.Mass = Mass;
        rigidbody.IsKinematic = IsKinematic;
    }

    public virtual void SetupBreakable(PhysicsBreakablePart breakable)
    {
        breakable.health = Health;
        breakable.AfterBreakLayer = DefaultLayerMask;
        // The field takes a mask, so the layer number kept by the constructor is shifted back:
        // number 3 gives 8.
        breakable.BreakableLayer = 1 << _breakableLayer;
    }

    /// <summary>
    /// A switched-off or destroyed breakable does not count as present, so such a part gets a new
    /// one.
    /// </summary>
    public virtual PhysicsBreakablePart GetBreakablePart(Transform transform) =>
        PartMeshes.LivePart<PhysicsBreakablePart>(transform) ?? transform.SceneObject.AddComponent<PhysicsBreakablePart>();

    public virtual void Setup(Transform transform)
    {
        var part = transform.SceneObject;
        SetupCollider(part.GetComponent<Collider>() ?? PartMeshes.AddMeshCollider(part, convex: true));
        SetupRigidbody(part.GetComponent<Rigidbody>() ?? part.AddComponent<Rigidbody>());
        SetupBreakable(GetBreakablePart(transform));
    }
}
