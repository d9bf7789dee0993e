using System.Numerics;

namespace Platform;

/// <summary>
/// Collects flat-shaded low-poly geometry (boxes, quads, cylinders, other meshes) into one mesh.
/// Faces are wound so that their front looks outward.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _vertices.Count;

    /// <summary>
    /// A quad a-b-c-d (in order round its edge, texture coordinates (0,0), (1,0), (1,1), (0,1)) with
    /// one normal; its front faces <paramref name="outward"/> whichever way round the corners are given.
    /// </summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color) =>
        AddQuad(a, b, c, d, outward, color, UvRect.Unit);

    /// <summary>As <see cref="AddQuad(Vector3, Vector3, Vector3, Vector3, Vector3, Color)"/>, its texture coordinates spread over <paramref name="uv"/>.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color color, UvRect uv)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var flip = Vector3.Dot(normal, outward) < 0f;
        normal = Vector3.Normalize(flip ? -normal : normal);
        var first = _vertices.Count;
        AddVertex(a, normal, uv.At(0, 0), color);
        AddVertex(b, normal, uv.At(1, 0), color);
        AddVertex(c, normal, uv.At(1, 1), color);
        AddVertex(d, normal, uv.At(0, 1), color);
        if (flip) _triangles.AddRange([first, first + 2, first + 1, first, first + 3, first + 2]);
        else _triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        return this;
    }

    /// <summary>
    /// A flat rectangle of <paramref name="size"/> through <paramref name="center"/> facing <paramref name="normal"/>;
    /// seen from the front, u runs to the right and v upward (v along +Z for a plane facing up).
    /// </summary>
    public MeshBuilder AddPlane(Vector3 center, Vector2 size, Vector3 normal, Color color)
    {
        var n = Vector3.Normalize(normal);
        var upHint = MathF.Abs(n.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(n, upHint));
        var v = Vector3.Cross(-n, u);
        u *= size.X * 0.5f;
        v *= size.Y * 0.5f;
        return AddQuad(center - u - v, center + u - v, center + u + v, center - u + v, n, color);
    }

    /// <summary>
    /// An axis-aligned box, or one turned by <paramref name="rotation"/> about its centre. Each face has
    /// texture coordinates 0-1, unless <paramref name="atlas"/> is given: then the six faces get their
    /// own cells of a 3 × 2 grid inside it (−X, −Y, −Z on the bottom row), so a mask can tell them apart.
    /// </summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size, Color color, Quaternion? rotation = null, UvRect? atlas = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var axis = 0; axis < 3; axis++)
        {
            var n = axes[axis];
            var u = axes[(axis + 1) % 3];
            var w = axes[(axis + 2) % 3];
            var hn = Component(h, axis);
            var hu = Component(h, (axis + 1) % 3);
            var hw = Component(h, (axis + 2) % 3);
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var faceCenter = n * (hn * sign);
                Vector3 P(float su, float sw) => center + Vector3.Transform(faceCenter + u * (hu * su) + w * (hw * sw), q);
                var cell = atlas?.Cell(axis, sign < 0 ? 0 : 1, 3, 2) ?? UvRect.Unit;
                AddQuad(P(-1, -1), P(1, -1), P(1, 1), P(-1, 1), Vector3.Transform(n * sign, q), color, cell);
            }
        }
        return this;
    }

    /// <summary>An upright cylinder (or prism for few segments) standing on <paramref name="baseCenter"/>, flat-shaded, with caps.</summary>
    public MeshBuilder AddCylinder(Vector3 baseCenter, float radius, float height, int segments, Color color)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), segments, "A cylinder needs at least 3 segments.");
        var top = baseCenter + Vector3.UnitY * height;
        for (var i = 0; i < segments; i++)
        {
            var a0 = MathF.Tau * i / segments;
            var a1 = MathF.Tau * (i + 1) / segments;
            var r0 = new Vector3(MathF.Cos(a0), 0, MathF.Sin(a0)) * radius;
            var r1 = new Vector3(MathF.Cos(a1), 0, MathF.Sin(a1)) * radius;
            AddQuad(baseCenter + r0, baseCenter + r1, top + r1, top + r0, r0 + r1, color);
            AddTriangle(top, top + r0, top + r1, Vector3.UnitY, color);
            AddTriangle(baseCenter, baseCenter + r0, baseCenter + r1, -Vector3.UnitY, color);
        }
        return this;
    }

    /// <summary>One triangle, its front towards <paramref name="outward"/>.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color color)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var flip = Vector3.Dot(normal, outward) < 0f;
        if (flip) normal = -normal;
        normal = normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var first = _vertices.Count;
        AddVertex(a, normal, new Vector2(0, 0), color);
        AddVertex(b, normal, new Vector2(1, 0), color);
        AddVertex(c, normal, new Vector2(0.5f, 1), color);
        if (flip) _triangles.AddRange([first, first + 2, first + 1]);
        else _triangles.AddRange([first, first + 1, first + 2]);
        return this;
    }

    /// <summary>Appends <paramref name="mesh"/> placed by <paramref name="transform"/>; its colours are multiplied by <paramref name="tint"/>.</summary>
    public MeshBuilder AddMesh(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        mesh.Validate();
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var multiply = tint ?? Color.White;
        var first = _vertices.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var normal = mesh.Normals.Length > 0 ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
            var color = mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White;
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform),
                normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY,
                mesh.UV.Length > 0 ? mesh.UV[i] : default,
                new Color(color.R * multiply.R, color.G * multiply.G, color.B * multiply.B, color.A * multiply.A));
        }
        // A mirroring transform turns every triangle inside out; swapping two corners keeps the fronts outward.
        var mirrored = transform.GetDeterminant() < 0f;
        var triangles = mesh.Triangles;
        for (var t = 0; t < triangles.Length; t += 3)
        {
            _triangles.Add(first + triangles[t]);
            _triangles.Add(first + triangles[mirrored ? t + 2 : t + 1]);
            _triangles.Add(first + triangles[mirrored ? t + 1 : t + 2]);
        }
        return this;
    }

    public Mesh Build(string name = "Mesh") => new(name)
    {
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        UV = _uv.ToArray(),
        Colors = _colors.ToArray(),
        Triangles = _triangles.ToArray(),
    };

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uv.Clear();
        _colors.Clear();
        _triangles.Clear();
    }

    public static Mesh Box(Vector3 size, Color color, string name = "Box") => new MeshBuilder().AddBox(Vector3.Zero, size, color).Build(name);

    /// <summary>A unit quad in the XY plane facing −Z (towards a camera looking along +Z), texture coordinates 0-1.</summary>
    public static Mesh Quad(string name = "Quad") =>
        new MeshBuilder().AddPlane(Vector3.Zero, Vector2.One, -Vector3.UnitZ, Color.White).Build(name);

    private void AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(color);
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };
}
