using Velmora.Scenes.City;

namespace Velmora.Scenes.Game.Bot;

/// <summary>
/// A shortest drive over the lanes (Dijkstra): through junctions by the lanes' connections, across to a
/// neighbouring lane of the same road and direction where there is room, from a point on the start lane
/// to a point on the goal lane.
/// </summary>
internal sealed class LaneSearch
{
    /// <summary>What a lane change costs on top of its length, so that the search prefers to stay in lane.</summary>
    private const float LaneChangePenalty = 10f;

    private readonly TrafficNetwork _traffic;
    private readonly int _startLane;
    private readonly float _startAlong;
    private readonly int _goalLane;
    private readonly float _goalAlong;
    private readonly float _changeLength;
    private readonly float _room;

    // Two nodes per lane: entered at its start from a junction, or entered part-way (the start, a lane change).
    private readonly float[] _cost;
    private readonly float[] _entry;
    private readonly int[] _previous;
    private readonly LaneConnection?[] _via;

    public LaneSearch(TrafficNetwork traffic, int startLane, float startAlong, int goalLane, float goalAlong, float changeLength, float room)
    {
        _traffic = traffic;
        _startLane = startLane;
        _startAlong = startAlong;
        _goalLane = goalLane;
        _goalAlong = goalAlong;
        _changeLength = changeLength;
        _room = room;
        var nodes = traffic.Lanes.Count * 2 + 1;
        _cost = new float[nodes];
        _entry = new float[nodes];
        _previous = new int[nodes];
        _via = new LaneConnection?[nodes];
        Array.Fill(_cost, float.PositiveInfinity);
        Array.Fill(_previous, -1);
    }

    private int Goal => _cost.Length - 1;

    /// <summary>The legs of the drive in order; null when the goal cannot be reached.</summary>
    public List<BotLeg>? Run()
    {
        var open = new PriorityQueue<int, float>();
        var first = Node(_startLane, partWay: true);
        _cost[first] = 0f;
        _entry[first] = _startAlong;
        open.Enqueue(first, 0f);
        while (open.TryDequeue(out var node, out var cost))
        {
            if (cost > _cost[node]) continue;
            if (node == Goal) return Legs();
            var lane = _traffic.Lanes[node / 2];
            var entry = _entry[node];
            if (lane.Id == _goalLane && _goalAlong >= entry) Relax(open, node, Goal, cost + _goalAlong - entry, _goalAlong, null);
            foreach (var connection in lane.Outgoing)
                Relax(open, node, Node(connection.ToLane, partWay: false), cost + lane.Length - entry + connection.Length, 0f, connection);
            if (lane.Length - entry < _changeLength + _room) continue;
            foreach (var other in _traffic.LanesOf(lane.Road))
            {
                var sibling = _traffic.Lanes[other];
                if (sibling.Id == lane.Id || sibling.AlongRoad != lane.AlongRoad) continue;
                Relax(open, node, Node(sibling.Id, partWay: true), cost + _changeLength + LaneChangePenalty, entry + _changeLength, null);
            }
        }
        return null;
    }

    private static int Node(int lane, bool partWay) => lane * 2 + (partWay ? 1 : 0);

    private void Relax(PriorityQueue<int, float> open, int from, int to, float cost, float entry, LaneConnection? via)
    {
        if (cost >= _cost[to]) return;
        _cost[to] = cost;
        _entry[to] = entry;
        _previous[to] = from;
        _via[to] = via;
        open.Enqueue(to, cost);
    }

    private List<BotLeg> Legs()
    {
        var legs = new List<BotLeg>();
        var exit = _goalAlong;
        LaneConnection? via = null;
        for (var node = _previous[Goal]; node >= 0; node = _previous[node])
        {
            legs.Add(new BotLeg(node / 2, _entry[node], exit, via));
            var previous = _previous[node];
            if (previous < 0) break;
            via = _via[node];
            // Left by a junction the previous lane is driven to its end; left by a lane change, to where the change begins.
            exit = via != null ? _traffic.Lanes[previous / 2].Length : _entry[node] - _changeLength;
        }
        legs.Reverse();
        return legs;
    }
}
