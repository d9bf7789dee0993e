using System.Numerics;

namespace CityTraffic;

/// <summary>
/// A road for traffic cars: waypoints in driving order, whether the last leads back to the first, the speed
/// cars cruise at and how crowded it should be. A path that does not loop may name the paths a car can
/// take on from its end.
/// </summary>
public sealed class VehiclePath
{
    private readonly Vector3[] _points;
    private readonly float[] _distances;
    private readonly List<PathExit> _exits = new();

    public VehiclePath(string name, IReadOnlyList<Vector3> points, bool isLoop, float cruiseSpeed, float density)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count < 2) throw new ArgumentException("A path needs at least two waypoints.", nameof(points));
        if (!float.IsFinite(cruiseSpeed) || cruiseSpeed <= 0f) throw new ArgumentOutOfRangeException(nameof(cruiseSpeed));
        Name = name;
        _points = new Vector3[points.Count];
        for (var i = 0; i < _points.Length; i++) _points[i] = points[i];
        IsLoop = isLoop;
        CruiseSpeed = cruiseSpeed;
        Density = Math.Clamp(density, 0f, 1f);
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
        Length = _distances[^1] + (isLoop ? Vector3.Distance(_points[^1], _points[0]) : 0f);
    }

    public string Name { get; }
    public IReadOnlyList<Vector3> Points => _points;
    public int PointCount => _points.Length;
    public bool IsLoop { get; }

    /// <summary>Metres per second.</summary>
    public float CruiseSpeed { get; }

    /// <summary>How crowded the path should be, 0 (empty) to 1.</summary>
    public float Density { get; }

    /// <summary>Metres from the first waypoint to the last, and back to the first on a loop.</summary>
    public float Length { get; }

    /// <summary>Paths that start where this one ends.</summary>
    public IReadOnlyList<PathExit> Exits => _exits;

    /// <summary>Lets cars go on from this path's end to <paramref name="exit"/>, joining it at <paramref name="entryPoint"/>.</summary>
    public void AddExit(VehiclePath exit, int entryPoint = 0)
    {
        ArgumentNullException.ThrowIfNull(exit);
        ArgumentOutOfRangeException.ThrowIfNegative(entryPoint);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(entryPoint, exit.SegmentCount);
        var way = new PathExit(exit, entryPoint);
        if (!_exits.Contains(way)) _exits.Add(way);
    }

    /// <summary>How many segments a car drives along: one fewer than the points, or as many on a loop.</summary>
    public int SegmentCount => IsLoop ? _points.Length : _points.Length - 1;

    public Vector3 SegmentStart(int segment) => _points[segment];

    public Vector3 SegmentEnd(int segment) => _points[segment + 1 == _points.Length ? 0 : segment + 1];

    /// <summary>Metres along the path at the start of a segment.</summary>
    public float DistanceAt(int segment) => _distances[segment];

    /// <summary>The segment passing closest to a position, and the closest point on it.</summary>
    public (int Segment, Vector3 Point, float Distance) Nearest(Vector3 position)
    {
        var best = (Segment: 0, Point: _points[0], Distance: float.MaxValue);
        for (var s = 0; s < SegmentCount; s++)
        {
            var q = ClosestOnSegment(position, SegmentStart(s), SegmentEnd(s), out _);
            var d = Vector3.Distance(position, q);
            if (d < best.Distance) best = (s, q, d);
        }
        return best;
    }

    /// <summary>The point on a segment closest to a position; <paramref name="t"/> is unclamped (above 1 is past its end).</summary>
    public static Vector3 ClosestOnSegment(Vector3 position, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        t = lengthSquared < 1e-8f ? 1f : Vector3.Dot(position - a, ab) / lengthSquared;
        return a + ab * Math.Clamp(t, 0f, 1f);
    }
}
