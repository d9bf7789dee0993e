using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Every lane of the city, the connections through the junctions, and the traffic paths made of them.</summary>
public sealed class TrafficNetwork
{
    private readonly List<int>[] _lanesOfRoad;

    internal TrafficNetwork(IReadOnlyList<TrafficLane> lanes, IReadOnlyList<LaneConnection> connections, IReadOnlyList<TrafficPath> paths, List<int>[] lanesOfRoad)
    {
        Lanes = lanes;
        Connections = connections;
        Paths = paths;
        _lanesOfRoad = lanesOfRoad;
    }

    public IReadOnlyList<TrafficLane> Lanes { get; }
    public IReadOnlyList<LaneConnection> Connections { get; }
    public IReadOnlyList<TrafficPath> Paths { get; }

    public IReadOnlyList<int> LanesOf(int road) => _lanesOfRoad[road];

    /// <summary>The lane passing closest to <paramref name="point"/>: the closest point on it, the lane's heading there and the distance.</summary>
    public (TrafficLane Lane, Vector3 Point, Vector2 Heading, float Distance) NearestLane(Vector3 point)
    {
        var best = (Lane: Lanes[0], Point: Lanes[0].Points[0], Heading: Vector2.UnitY, Distance: float.MaxValue);
        var p = point.Flat();
        foreach (var lane in Lanes)
            for (var i = 1; i < lane.Points.Length; i++)
            {
                var a = lane.Points[i - 1].Flat();
                var b = lane.Points[i].Flat();
                var q = Ground.ClosestOnSegment(p, a, b);
                var d = Vector2.Distance(p, q);
                if (d < best.Distance) best = (lane, q.At(0f), Ground.Normalized(b - a), d);
            }
        return best;
    }
}
