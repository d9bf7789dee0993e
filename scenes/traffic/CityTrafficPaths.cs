using System.Numerics;
using CityTraffic;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Traffic;

/// <summary>
/// The city's traffic paths as the traffic package's vehicle paths, in the city's order. A path that ends at a
/// junction leads on through every turn out of its last lane, joining the path that holds the lane turned into
/// where that lane starts; the turn's curve is a short path of its own, so cars follow it instead of cutting the corner.
/// </summary>
public static class CityTrafficPaths
{
    public static IReadOnlyList<VehiclePath> Build(TrafficNetwork network)
    {
        ArgumentNullException.ThrowIfNull(network);
        var paths = new VehiclePath[network.Paths.Count];
        var pathOfLane = new Dictionary<int, int>();
        for (var i = 0; i < paths.Length; i++)
        {
            var source = network.Paths[i];
            paths[i] = new VehiclePath($"Path{source.Id}", source.Points, source.IsLoop, source.SpeedLimit, source.Density);
            foreach (var lane in source.Lanes) pathOfLane[lane] = i;
        }
        for (var i = 0; i < paths.Length; i++)
        {
            var source = network.Paths[i];
            if (source.IsLoop) continue;
            foreach (var turn in network.Lanes[source.Lanes[^1]].Outgoing)
            {
                if (!pathOfLane.TryGetValue(turn.ToLane, out var target) || turn.Points.Length < 2) continue;
                var next = paths[target];
                var entry = Math.Min(NearestPoint(next, network.Lanes[turn.ToLane].Points[0]), next.SegmentCount - 1);
                var curve = new VehiclePath($"Path{source.Id}-{turn.Turn}-{turn.ToLane}", turn.Points, isLoop: false,
                    MathF.Min(paths[i].CruiseSpeed, next.CruiseSpeed), paths[i].Density);
                curve.AddExit(next, entry);
                paths[i].AddExit(curve);
            }
        }
        return paths;
    }

    private static int NearestPoint(VehiclePath path, Vector3 point)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < path.PointCount; i++)
        {
            var d = Vector3.DistanceSquared(path.Points[i], point);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }
}
