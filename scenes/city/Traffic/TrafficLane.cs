using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// One lane of one road in one direction, traffic keeping right: waypoints from the stop line at the
/// junction it leaves to the stop line at the junction it enters.
/// </summary>
public sealed class TrafficLane
{
    private readonly List<LaneConnection> _outgoing = new();
    private readonly List<LaneConnection> _incoming = new();

    internal TrafficLane(int id, Road road, bool alongRoad, int index, Vector3[] points)
    {
        Id = id;
        Road = road.Id;
        AlongRoad = alongRoad;
        Index = index;
        FromJunction = alongRoad ? road.From : road.To;
        ToJunction = alongRoad ? road.To : road.From;
        Points = points;
        Length = Polyline.Length(points);
        SpeedLimit = road.Profile.SpeedLimit;
        Density = road.Profile.TrafficDensity;
    }

    public int Id { get; }
    public int Road { get; }

    /// <summary>True when the lane runs from the road's From junction to its To junction.</summary>
    public bool AlongRoad { get; }

    /// <summary>0 next to the centre of the road, growing toward the kerb.</summary>
    public int Index { get; }

    public int FromJunction { get; }
    public int ToJunction { get; }
    public Vector3[] Points { get; }
    public float Length { get; }

    /// <summary>Metres per second.</summary>
    public float SpeedLimit { get; }

    /// <summary>How crowded the lane should be, 0 (empty) to 1.</summary>
    public float Density { get; }

    public IReadOnlyList<LaneConnection> Outgoing => _outgoing;
    public IReadOnlyList<LaneConnection> Incoming => _incoming;

    internal void AddOutgoing(LaneConnection connection) => _outgoing.Add(connection);
    internal void AddIncoming(LaneConnection connection) => _incoming.Add(connection);
}
