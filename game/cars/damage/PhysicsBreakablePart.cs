using System.Numerics;
using Orvane;
using Platform;

namespace DamageSystem;

/// <summary>
/// A body panel with a rigidbody of its own. While attached the body stays switched off (and marked kinematic), so the
/// panel's collider rides on the car's body and feels everything the car hits, walls included (a kinematic body would
/// meet only moving ones). Breaking off switches it on as a free, dynamic body.
/// </summary>
public class PhysicsBreakablePart : BreakableBase
{
    public const string BreakablePartTag = "BreakablePart";

    // Hits straight ahead of the panel along the car's travel are left to the car's own crash handling.
    private const float IgnoredTravelAngle = 30f;

    private int _colliderMeshVersion = -1;
    private Vector3 _carVelocityBeforeStep;
    private int[]? _colliderTriangles;

    public Rigidbody? Rigidbody;

    /// <summary>One-layer mask of the layer the panel moves to when it breaks off.</summary>
    public int AfterBreakLayer;

    /// <summary>The car body's rigidbody.</summary>
    public Rigidbody? MainParentsRigidbody;

    public Collider? Collider;

    /// <summary>The renderer that holds the panel's mesh (the vehicle controller may deform it).</summary>
    public MeshRenderer? MeshFilter;

    /// <summary>One-layer mask of the layer the panel lives on.</summary>
    public int BreakableLayer;

    /// <summary>Whether hits take the panel's health; when off they still scratch the paint and reach the vehicle controller.</summary>
    public bool TakesCollisionDamage = true;

    /// <summary>Raised on every collision enter and stay of the panel.</summary>
    public event Action<IBreakable, Collision>? OnCollide;

    /// <summary>Whether the panel hangs loose or has fallen off, simulated by its own body.</summary>
    public bool IsLoose => Rigidbody is { Enabled: true };

    protected override void WhenCreated()
    {
        Rigidbody ??= GetComponent<Rigidbody>();
        Collider ??= GetComponent<Collider>();
        MeshFilter ??= GetComponent<MeshRenderer>();
        MainParentsRigidbody ??= Transform.Parent?.SceneObject.GetComponentInParent<Rigidbody>();
        // The collider was made from the mesh as it is now; only a later dent needs it rebuilt.
        _colliderMeshVersion = MeshFilter?.Mesh?.Version ?? -1;
        base.WhenCreated();
    }

    public override void Reset()
    {
        base.Reset();
        if (Rigidbody != null)
        {
            Rigidbody.IsKinematic = true;
            Rigidbody.Enabled = false;
        }
        SetConvex(false);
    }

    public override void Break()
    {
        base.Break();
        SendBrokenEvent();
        SceneObject.Layer = AfterBreakLayer.GetLayerNumber();
        SetConvex(true);
        Loosen();
        // A free part meets the car it fell from like anything else in the world.
        if (Rigidbody != null) Rigidbody.CollisionGroup = 0;
        Transform.SetParent(null, worldPositionStays: true);
    }

    // Contacts are reported after the solver has already stopped the car, so a hit is judged by how the car moved before it.
    protected override void WhenPhysicsStep()
    {
        if (MainParentsRigidbody != null) _carVelocityBeforeStep = MainParentsRigidbody.Velocity;
    }

    protected override void WhenCollisionEnter(Collision collision)
    {
        OnCollide?.Invoke(this, collision);
        RefreshColliderMesh();
        if (!TakesCollisionDamage || collision.SceneObject.Layer == SceneObject.Layer || collision.SceneObject.CompareTag(BreakablePartTag) || CurrentHealth <= 0f) return;
        if (MainParentsRigidbody == null)
        {
            GetDamage(0f);
            return;
        }
        var velocity = _carVelocityBeforeStep;
        if (collision.ContactCount > 0 && IsAlongTravel(collision.GetContact(0).Point - Transform.Position, velocity)) return;
        GetDamage(velocity.Length());
    }

    protected override void WhenCollisionStay(Collision collision) => OnCollide?.Invoke(this, collision);

    /// <summary>Makes the panel a dynamic body of its own, moving on with the car's speed where it was.</summary>
    protected void Loosen()
    {
        if (Rigidbody == null) return;
        var wasAttached = !Rigidbody.Enabled;
        Rigidbody.IsKinematic = false;
        if (!wasAttached) return;
        if (MainParentsRigidbody != null) Rigidbody.Velocity = MainParentsRigidbody.GetPointVelocity(Transform.Position);
        Rigidbody.Enabled = true;
    }

    protected void SetConvex(bool convex)
    {
        if (Collider is MeshCollider mesh) mesh.Convex = convex;
    }

    protected override void WhenDestroyed()
    {
        OnCollide = null;
        base.WhenDestroyed();
    }

    /// <summary>
    /// Takes the mesh the renderer has now, when the vehicle controller has dented it since. A collider made from some
    /// of the mesh's own faces keeps just those faces.
    /// </summary>
    private void RefreshColliderMesh()
    {
        if (Collider is not MeshCollider collider || MeshFilter?.Mesh is not { } mesh || mesh.Version == _colliderMeshVersion) return;
        _colliderMeshVersion = mesh.Version;
        _colliderTriangles ??= collider.Vertices.Length == mesh.VertexCount ? collider.Indices.ToArray() : null;
        collider.SetMesh(mesh.Vertices, _colliderTriangles ?? mesh.Triangles, mesh.UV.Length == mesh.VertexCount ? mesh.UV : null);
    }

    private static bool IsAlongTravel(Vector3 towardsContact, Vector3 velocity)
    {
        var travel = new Vector3(velocity.X, 0f, velocity.Z);
        // Without a direction to compare the angle counts as none: a car that stopped dead takes no panel damage.
        if (travel.LengthSquared() < 1e-8f || towardsContact.LengthSquared() < 1e-12f) return true;
        var cos = Vector3.Dot(Vector3.Normalize(towardsContact), Vector3.Normalize(travel));
        return cos > MathF.Cos(IgnoredTravelAngle * MathF.PI / 180f);
    }
}
