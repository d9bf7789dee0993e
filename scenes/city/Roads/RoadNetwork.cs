using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>The city's roads and junctions, with look-ups by position.</summary>
public sealed class RoadNetwork
{
    internal RoadNetwork(IReadOnlyList<RoadJunction> junctions, IReadOnlyList<Road> roads)
    {
        Junctions = junctions;
        Roads = roads;
    }

    public IReadOnlyList<RoadJunction> Junctions { get; }
    public IReadOnlyList<Road> Roads { get; }

    public float TotalLength
    {
        get
        {
            var sum = 0f;
            foreach (var road in Roads) sum += road.Length;
            return sum;
        }
    }

    /// <summary>The road whose centreline passes closest to <paramref name="point"/>, the closest centreline point and its distance.</summary>
    public (Road Road, Vector2 Point, float Distance) Nearest(Vector2 point)
    {
        var best = (Road: Roads[0], Point: Roads[0].Centreline[0], Distance: float.MaxValue);
        foreach (var road in Roads)
        {
            var (p, _, d) = Polyline.Closest(road.Centreline, point);
            if (d < best.Distance) best = (road, p, d);
        }
        return best;
    }

    /// <summary>Whether <paramref name="point"/> lies on asphalt (within a road's half-width of its centreline).</summary>
    public bool IsOnRoad(Vector2 point, float margin = 0f)
    {
        foreach (var road in Roads)
            if (Polyline.Closest(road.Centreline, point).Distance <= road.HalfWidth + margin) return true;
        return false;
    }
}
