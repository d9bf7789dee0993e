/*
 * Builds the test car and finds its parts again by name. Build wraps Make in a template,
 * instantiates it and then moves the finished car into place. Make adds the rigidbody and the body
 * box, then the panels chosen by flags, then the windows, and runs the damage setup last, when the
 * parts it works on exist. Windows come after doors because they are attached to them. Part and
 * Make share the recursive Find, so nested windows are reached like direct children.
 */
using System.Numerics;
using DamageSystem;
using DamageSystem.Setup;
using Platform;

namespace Velmora.Tests.Damage;

/// <summary>
/// A small car made of boxes with the part names of the car models, built from a template whose builder runs the damage
/// setup, as the car templates do. No gravity, so it glides where it is sent; panels that come loose still fall.
/// </summary>
internal static class TestCar
{
    /// <summary>
    /// Centred on BodyCenter, the body spans x ±0.9, y 0.2 to 1.0 and z ±2. The panel positions in
    /// Make are literal numbers fitted to these faces and do not follow a change here.
    /// </summary>
    public static readonly Vector3 BodySize = new(1.8f, 0.8f, 4f);
    public static readonly Vector3 BodyCenter = new(0f, 0.6f, 0f);

    /// <summary>The body's texture space: each face has its own cell of a 3 × 2 grid, −X (the left side) bottom-left.</summary>
    public static readonly UvRect LeftSideCell = UvRect.Unit.Cell(0, 0, 3, 2);

    /// <summary>
    /// Body is zero because the body box is built whatever the flags say. All is the sum 1+2+4+8+16
    /// and must grow with a new flag.
    /// </summary>
    [Flags]
    public enum Parts { Body = 0, Doors = 1, Fenders = 2, Bumpers = 4, Lids = 8, Windows = 16, All = 31 }

    /// <summary>
    /// The position is applied after the setup has run, so the setup sees the car before it is
    /// placed. A null position or rotation means the origin or no turn. Use beforeSetup to alter
    /// the parts before the setup reads them.
    /// </summary>
    public static SceneObject Build(Parts parts = Parts.All, Vector3? position = null, Quaternion? rotation = null, Action<SceneObject>? beforeSetup = null) =>
        new SceneTemplate("Test car", root => Make(root, parts, beforeSetup)).Instantiate().Placed(position, rotation);

    public static Rigidbody Body(this SceneObject car) => car.GetComponent<Rigidbody>()!;

    /// <summary>
    /// A missing name throws here, since the null-forgiving operator checks nothing at run time.
    /// </summary>
    public static SceneObject Part(this SceneObject car, string name) => Find(car.Transform, name)!.SceneObject;

    /// <summary>
    /// Unlike a missing part, a missing component comes back as null despite the return type.
    /// </summary>
    public static T Part<T>(this SceneObject car, string name) where T : class => car.Part(name).GetComponent<T>()!;

    /// <summary>
    /// The wall gets a collider and no rigidbody; a caller that needs friction or kinematic
    /// settings adds one, as Scrape does.
    /// </summary>
    public static BoxCollider Wall(Vector3 center, Vector3 size, string name = "Wall")
    {
        var wall = new SceneObject(name);
        wall.Transform.Position = center;
        var collider = wall.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    private static SceneObject Placed(this SceneObject car, Vector3? position, Quaternion? rotation)
    {
        car.Transform.Position = position ?? Vector3.Zero;
        car.Transform.Rotation = rotation ?? Quaternion.Identity;
        return car;
    }

    private static void Make(SceneObject root, Parts parts, Action<SceneObject>? beforeSetup)
    {
        var rigidbody = root.AddComponent<Rigidbody>();
        rigidbody.Mass = 1000f;
        rigidbody.UseGravity = false;
        rigidbody.Friction = 0.1f;
        var paint = DamageMaterials.CarBody(new Color(0.15f, 0.3f, 0.8f));
        // Only the body asks for atlas coordinates, which give each face its own cell;
        // LeftSideCell relies on this.
        Box(root, "body", BodyCenter, Vector3.Zero, BodySize, paint, atlas: true);
        if (parts.HasFlag(Parts.Lids))
        {
            // The mesh is shifted away from the part's origin so that the origin lies on the hinge
            // edge. The hood reaches from z 0.7 forward to 1.9, the trunk from −1.1 back to −1.9,
            // and both rest on the body's top at y 1.0.
            Box(root, "hood", new Vector3(0f, 1.05f, 0.7f), new Vector3(0f, 0f, 0.6f), new Vector3(1.6f, 0.1f, 1.2f), paint);
            Box(root, "trunk", new Vector3(0f, 1.05f, -1.1f), new Vector3(0f, 0f, -0.4f), new Vector3(1.6f, 0.1f, 0.8f), paint);
        }
        if (parts.HasFlag(Parts.Doors))
        {
            // Each door turns about its front edge.
            Box(root, "door_FL", new Vector3(-0.95f, 0.65f, 1f), new Vector3(0f, 0f, -0.5f), new Vector3(0.1f, 0.6f, 1f), paint);
            // With its origin at −0.05 and the mesh centred 0.5 behind it, this door covers z
            // −1.05 to −0.05. The front door covers 0 to 1, which leaves a gap of 0.05 between
            // them.
            Box(root, "door_RL", new Vector3(-0.95f, 0.65f, -0.05f), new Vector3(0f, 0f, -0.5f), new Vector3(0.1f, 0.6f, 1f), paint);
            Box(root, "door_FR", new Vector3(0.95f, 0.65f, 1f), new Vector3(0f, 0f, -0.5f), new Vector3(0.1f, 0.6f, 1f), paint);
            Box(root, "door_RR", new Vector3(0.95f, 0.65f, -0.05f), new Vector3(0f, 0f, -0.5f), new Vector3(0.1f, 0.6f, 1f), paint);
        }
        if (parts.HasFlag(Parts.Fenders))
        {
            Box(root, "fender_L", new Vector3(-0.95f, 0.6f, 1.6f), Vector3.Zero, new Vector3(0.1f, 0.5f, 0.7f), paint);
            Box(root, "fender_R", new Vector3(0.95f, 0.6f, 1.6f), Vector3.Zero, new Vector3(0.1f, 0.5f, 0.7f), paint);
        }
        if (parts.HasFlag(Parts.Bumpers))
        {
            Box(root, "bumper_F", new Vector3(0f, 0.45f, 2.1f), Vector3.Zero, new Vector3(1.8f, 0.3f, 0.2f), paint);
            Box(root, "bumper_R", new Vector3(0f, 0.45f, -2.1f), Vector3.Zero, new Vector3(1.8f, 0.3f, 0.2f), paint);
        }
        if (parts.HasFlag(Parts.Windows))
        {
            var glass = new Material(Shader.Lit, "Glass") { Color = new Color(0.7f, 0.8f, 0.9f, 0.5f), Blend = BlendMode.Alpha };
            Box(root, "glass_front", new Vector3(0f, 1.3f, 0.5f), Vector3.Zero, new Vector3(1.5f, 0.4f, 0.05f), glass);
            Box(root, "glass_back", new Vector3(0f, 1.3f, -1f), Vector3.Zero, new Vector3(1.5f, 0.4f, 0.05f), glass);
            foreach (var (door, name) in new[] { ("door_FL", "glass_FL"), ("door_RL", "glass_RL"), ("door_FR", "glass_FR"), ("door_RR", "glass_RR") })
            {
                // Without doors the window falls back to the car root.
                var parent = Find(root.Transform, door)?.SceneObject ?? root;
                var window = Box(parent, name, Vector3.Zero, new Vector3(0f, 0.5f, -0.5f), new Vector3(0.05f, 0.4f, 0.9f), glass);
                // A window on a door takes its side from the door; on the root it would sit at the
                // car's centre line, so the last letter of the door's name picks the side.
                if (parent == root) window.Transform.LocalPosition = new Vector3(door.EndsWith('L') ? -0.95f : 0.95f, 0.65f, 0f);
            }
        }
        // The setup must come last: parts added after it would miss their colliders, joints and
        // links.
        beforeSetup?.Invoke(root);
        root.AddComponent<CarDamageSetuper>().Setup();
    }

    /// <summary>
    /// The position places the part's origin, about which it turns, while meshOffset moves just the
    /// geometry relative to that origin.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, Vector3 position, Vector3 meshOffset, Vector3 size, Material material, bool atlas = false)
    {
        var part = new SceneObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = new MeshBuilder().AddBox(meshOffset, size, Color.White, atlas: atlas ? UvRect.Unit : null).Build(name);
        renderer.Material = material;
        return part;
    }

    /// <summary>
    /// Searches depth first, going through a child's whole subtree before its next sibling, and
    /// returns the first match. The parent itself is not tested, and null means that nothing
    /// matched.
    /// </summary>
    private static Transform? Find(Transform parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name == name) return child;
            if (Find(child, name) is { } below) return below;
        }
        return null;
    }
}
