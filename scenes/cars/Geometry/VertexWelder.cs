using System.Numerics;

namespace Velmora.Scenes;

/// <summary>Merges corners that sit at the same place (to a tenth of a millimetre) and keeps the distinct normals of the faces meeting there.</summary>
internal sealed class VertexWelder
{
    private const float Grid = 1e-4f;

    private readonly Dictionary<(long, long, long), int> _byKey = new();
    private readonly List<Vector3> _positions = new();
    private readonly List<List<Vector3>> _normals = new();

    public int Count => _positions.Count;

    public int Index(Vector3 position, Vector3 normal)
    {
        var key = ((long)MathF.Round(position.X / Grid), (long)MathF.Round(position.Y / Grid), (long)MathF.Round(position.Z / Grid));
        if (!_byKey.TryGetValue(key, out var index))
        {
            index = _positions.Count;
            _byKey.Add(key, index);
            _positions.Add(position);
            _normals.Add(new List<Vector3>());
        }
        var list = _normals[index];
        var known = false;
        foreach (var n in list) known |= Vector3.Dot(n, normal) > 0.9995f;
        if (!known) list.Add(normal);
        return index;
    }

    public Vector3 Position(int index) => _positions[index];

    public IReadOnlyList<Vector3> Normals(int index) => _normals[index];
}
