/*
 * Checks that each kind of collider gets the right physical shape: primitives, scaled and offset
 * boxes, convex hulls, and meshes both static and on a moving body. The tests drop an object, let
 * it settle, and compare its resting height with the one its geometry gives. A ray or a ContactLog
 * then confirms which collider was met. The last test changes a collider on a live body and tries
 * the settings that must be refused.
 */
using System.Numerics;

namespace Platform.PhysicsTests;

public class ColliderShapeTests
{
    public enum Kind { Sphere, UprightCapsule, LyingCapsule, ConvexWedge, ScaledBox, OffsetBox }

    /// <summary>
    /// The resting height is the distance from the object's origin to its lowest point. The upright
    /// capsule of height 2 rests at 1, so Height includes the round ends. The lying one rests at
    /// its radius, 0.4. The scaled box has half of 1 × 0.5, which is 0.25. The wedge and the offset
    /// box have their base at the origin, so they rest at 0.
    /// </summary>
    [Theory]
    [InlineData(Kind.Sphere, 0.5f)]
    [InlineData(Kind.UprightCapsule, 1f)]
    [InlineData(Kind.LyingCapsule, 0.4f)]
    [InlineData(Kind.ConvexWedge, 0f)]
    [InlineData(Kind.ScaledBox, 0.25f)]
    [InlineData(Kind.OffsetBox, 0f)]
    public void Each_collider_shape_comes_to_rest_on_the_ground_at_its_own_height(Kind kind, float restingY)
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        var obj = new SceneObject(kind.ToString());
        obj.Transform.Position = new Vector3(0f, 3f, 0f);
        switch (kind)
        {
            case Kind.Sphere:
                obj.AddComponent<SphereCollider>().Radius = 0.5f;
                break;
            case Kind.UprightCapsule:
                var upright = obj.AddComponent<CapsuleCollider>();
                upright.Radius = 0.3f;
                upright.Height = 2f;
                break;
            case Kind.LyingCapsule:
                var lying = obj.AddComponent<CapsuleCollider>();
                lying.Radius = 0.4f;
                lying.Height = 3f;
                lying.Direction = CapsuleDirection.X;
                break;
            case Kind.ConvexWedge:
                // A wedge whose flat base lies at the object's origin.
                obj.AddComponent<ConvexMeshCollider>().Points =
                [
                    new(-1f, 0f, -1f), new(1f, 0f, -1f), new(-1f, 0f, 1f), new(1f, 0f, 1f), new(-1f, 1f, -1f), new(-1f, 1f, 1f),
                ];
                break;
            case Kind.ScaledBox:
                // Scales a box left at its default size, so the expected height depends on the
                // scale alone.
                obj.Transform.LocalScale = new Vector3(2f, 0.5f, 2f);
                obj.AddComponent<BoxCollider>();
                break;
            case Kind.OffsetBox:
                var offset = obj.AddComponent<BoxCollider>();
                offset.Center = new Vector3(0f, 0.5f, 0f);
                break;
        }
        // Added after the collider, so the body has to pick up a shape that is already there.
        var body = obj.AddComponent<Rigidbody>();
        // Held upright, so each shape lands on the face or side it was built with.
        body.Constraints = RigidbodyConstraints.FreezeRotation;

        host.RunSeconds(3f);

        Assert.InRange(obj.Transform.Position.Y, restingY - 0.03f, restingY + 0.01f);
        // A miss yields -1, which is outside the range, so the test fails here and the next line
        // only sees a real hit.
        Assert.InRange(Physics.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit) ? hit.Distance : -1f, 0f, 10f);
        Assert.Same(obj, hit.Collider.SceneObject);
    }

    [Fact]
    public void A_box_comes_to_rest_on_a_static_mesh_ground()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Grid(8);
        var box = PhysicsScene.Box("Crate", new Vector3(3.3f, 2f, 4.6f));
        var log = box.AddComponent<ContactLog>();

        host.RunSeconds(3f);

        Assert.InRange(box.Transform.Position.Y, 0.47f, 0.51f);
        // The mesh counts as one collider: touching several of its triangles must not raise more
        // than one enter.
        Assert.Equal(1, log.CollisionEnters);
        Assert.IsType<MeshCollider>(log.LastOther);
    }

    [Fact]
    public void A_closed_mesh_on_a_rigidbody_collides_with_its_outside()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        var obj = new SceneObject("MeshCrate");
        obj.Transform.Position = new Vector3(0f, 2f, 0f);
        var mesh = obj.AddComponent<MeshCollider>();
        mesh.SetMesh(CubeCorners, CubeTriangles);
        var body = obj.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;

        host.RunSeconds(3f);

        Assert.InRange(obj.Transform.Position.Y, 0.46f, 0.51f);
        // The ray is kept off the line x = z, the edge shared by the two triangles of the top
        // face.
        Assert.True(Physics.Raycast(new Vector3(0.2f, 5f, 0.1f), -Vector3.UnitY, out var hit));
        Assert.Same(mesh, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
    }

    /// <summary>
    /// Corners 0 to 3 go round the back face and 4 to 7 round the front in the same order, so
    /// corner i + 4 lies straight across from i. The triangles refer to these positions, so
    /// reordering the corners would break the faces.
    /// </summary>
    private static readonly Vector3[] CubeCorners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];

    // Counter-clockwise seen from outside, so every face's normal points out.
    private static readonly int[] CubeTriangles =
    [
        0, 2, 1, 0, 3, 2, // back (-Z)
        4, 5, 6, 4, 6, 7, // front (+Z)
        0, 4, 7, 0, 7, 3, // left (-X)
        1, 2, 6, 1, 6, 5, // right (+X)
        3, 7, 6, 3, 6, 2, // top (+Y)
        0, 1, 5, 0, 5, 4, // bottom (-Y)
    ];

    [Fact]
    public void Changing_a_collider_at_run_time_reshapes_its_body()
    {
        using var host = new HeadlessHost(PhysicsScene.Step);
        PhysicsScene.Ground();
        var box = PhysicsScene.Box("Crate", new Vector3(0f, 0.5f, 0f));
        host.RunSeconds(1f);

        // The box grows from 1 to 3 m high about its centre at 0.5, so its underside is suddenly
        // at -1, below the ground. The body has to be pushed up to 1.5, even if it had gone to
        // sleep in the first second.
        box.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 3f, 1f);
        host.RunSeconds(2f);

        Assert.InRange(box.Transform.Position.Y, 1.45f, 1.52f);
        // Bad settings are refused in the setter, not later in a step: a size of zero, a mesh as a
        // trigger, and four points all at y = 0, which enclose no volume. Assert.Throws wants the
        // exact exception type, so a derived one would fail.
        Assert.Throws<ArgumentOutOfRangeException>(() => box.GetComponent<BoxCollider>()!.Size = new Vector3(1f, 0f, 1f));
        Assert.Throws<InvalidOperationException>(() => new SceneObject("Mesh").AddComponent<MeshCollider>().IsTrigger = true);
        Assert.Throws<ArgumentException>(() => new SceneObject("Flat").AddComponent<ConvexMeshCollider>().Points =
            [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f), new(1f, 0f, 1f)]);

        // An object scaled to nothing keeps a sliver of a shape instead of failing the step.
        box.Transform.LocalScale = Vector3.Zero;
        // There is no assertion after this: the check is that neither Refresh nor the next two
        // frames throw.
        box.GetComponent<BoxCollider>()!.Refresh();
        host.RunFrames(2);
    }
}
