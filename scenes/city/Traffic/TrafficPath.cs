using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// A chain of lanes joined by their straight-on connections, as one polyline: what a traffic car
/// follows from end to end. Every lane belongs to exactly one path; the ring road's paths loop.
/// </summary>
public sealed class TrafficPath
{
    internal TrafficPath(int id, IReadOnlyList<int> lanes, Vector3[] points, bool isLoop, float speedLimit, float density)
    {
        Id = id;
        Lanes = lanes;
        Points = points;
        IsLoop = isLoop;
        SpeedLimit = speedLimit;
        Density = density;
        Length = Polyline.Length(points);
    }

    public int Id { get; }
    public IReadOnlyList<int> Lanes { get; }

    /// <summary>The waypoints, in driving order; a loop's last point leads back to its first.</summary>
    public Vector3[] Points { get; }

    public bool IsLoop { get; }
    public float SpeedLimit { get; }
    public float Density { get; }
    public float Length { get; }
}
