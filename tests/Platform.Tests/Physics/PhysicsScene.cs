using System.Numerics;

namespace Platform.PhysicsTests;

/// <summary>Small builders for physics scenes in the headless host.</summary>
internal static class PhysicsScene
{
    public const float Step = 1f / 60f;

    /// <summary>A static slab whose top face is at y = 0.</summary>
    public static BoxCollider Ground(float size = 40f)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var collider = ground.AddComponent<BoxCollider>();
        collider.Size = new Vector3(size, 1f, size);
        return collider;
    }

    public static Rigidbody Box(string name, Vector3 position, Vector3? size = null, float mass = 1f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        var body = obj.AddComponent<Rigidbody>();
        body.Mass = mass;
        return body;
    }

    public static BoxCollider StaticBox(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation ?? Quaternion.Identity;
        var collider = obj.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    /// <summary>A flat grid of size × size one-metre cells on y = 0, facing up, with UV = (x, z) / size.</summary>
    public static MeshCollider Grid(int size)
    {
        var vertices = new Vector3[(size + 1) * (size + 1)];
        var uvs = new Vector2[vertices.Length];
        for (var z = 0; z <= size; z++)
        for (var x = 0; x <= size; x++)
        {
            vertices[z * (size + 1) + x] = new Vector3(x, 0f, z);
            uvs[z * (size + 1) + x] = new Vector2((float)x / size, (float)z / size);
        }
        var indices = new List<int>();
        for (var z = 0; z < size; z++)
        for (var x = 0; x < size; x++)
        {
            var i = z * (size + 1) + x;
            // (B - A) × (C - A) points up for both halves of the cell.
            indices.AddRange([i, i + size + 1, i + size + 2, i, i + size + 2, i + 1]);
        }
        var mesh = new SceneObject("Grid").AddComponent<MeshCollider>();
        mesh.SetMesh(vertices, indices.ToArray(), uvs);
        return mesh;
    }

    public static float ExpectedImpactSpeed(float dropHeight) => MathF.Sqrt(2f * 9.81f * dropHeight);
}
