using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// Paint on a road: edge lines along both kerbs, a dashed centre line on streets, a double median line
/// and dashed lane lines on avenues and the ring, and at every junction a stop line and a zebra crossing.
/// </summary>
internal static class RoadMarkings
{
    private const float Lift = CityDimensions.MarkingLift;
    private const float LineHalfWidth = 0.09f;
    private const float Dash = 3f;
    private const float DashGap = 6f;
    private const float ZebraStripeHalfWidth = 0.3f;
    private const float ZebraPitch = 1.2f;

    public static void Add(MeshBuilder mesh, RoadNetwork network, Road road)
    {
        var profile = road.Profile;
        var edgeStart = JunctionGeometry.Mouth(network, road.From, road.Id);
        var edgeEnd = road.Length - JunctionGeometry.Mouth(network, road.To, road.Id);
        var lineStart = JunctionGeometry.StopLine(network, road.From, road.Id);
        var lineEnd = road.Length - JunctionGeometry.StopLine(network, road.To, road.Id);
        var edge = road.HalfWidth - 0.35f;
        Line(mesh, road, edge, edgeStart, edgeEnd, CityPalette.Marking, 0f);
        Line(mesh, road, -edge, edgeStart, edgeEnd, CityPalette.Marking, 0f);
        if (profile.LanesPerDirection == 1)
        {
            Line(mesh, road, 0f, lineStart, lineEnd, CityPalette.Marking, Dash);
        }
        else
        {
            var median = MathF.Max(0.12f, profile.MedianHalfWidth - 0.12f);
            Line(mesh, road, median, lineStart, lineEnd, CityPalette.MedianMarking, 0f);
            Line(mesh, road, -median, lineStart, lineEnd, CityPalette.MedianMarking, 0f);
            for (var lane = 1; lane < profile.LanesPerDirection; lane++)
            {
                var between = profile.MedianHalfWidth + lane * profile.LaneWidth;
                Line(mesh, road, between, lineStart, lineEnd, CityPalette.Marking, Dash);
                Line(mesh, road, -between, lineStart, lineEnd, CityPalette.Marking, Dash);
            }
        }
        Arm(mesh, network, road, road.From, false);
        Arm(mesh, network, road, road.To, true);
    }

    /// <summary>The stop line across the lanes arriving at the junction, and the zebra crossing in front of it.</summary>
    private static void Arm(MeshBuilder mesh, RoadNetwork network, Road road, int junction, bool atEnd)
    {
        var crossing = JunctionGeometry.CrossingStart(network, junction, road.Id);
        var stop = JunctionGeometry.StopLine(network, junction, road.Id);
        float Along(float fromJunction) => atEnd ? road.Length - fromJunction : fromJunction;
        // Traffic arriving at the far end keeps to the right of the centreline; at the start, to its left.
        var arrivingSide = atEnd ? 1f : -1f;
        var (p, heading) = Polyline.At(road.Centreline, Along(stop));
        var right = Ground.RightOf(heading);
        var inner = road.Profile.MedianHalfWidth * arrivingSide;
        var outer = (road.HalfWidth - 0.3f) * arrivingSide;
        mesh.AddStripe(p + right * inner, p + right * outer, 0.25f, Lift, CityPalette.Marking);

        var (c0, h0) = Polyline.At(road.Centreline, Along(crossing));
        var (c1, _) = Polyline.At(road.Centreline, Along(crossing + JunctionGeometry.CrossingWidth));
        var across = Ground.RightOf(h0);
        for (var o = -road.HalfWidth + 0.8f; o <= road.HalfWidth - 0.8f; o += ZebraPitch)
            mesh.AddStripe(c0 + across * o, c1 + across * o, ZebraStripeHalfWidth, Lift, CityPalette.Marking);
    }

    /// <summary>A line <paramref name="offset"/> metres right of the centreline between two distances along it, solid or dashed.</summary>
    private static void Line(MeshBuilder mesh, Road road, float offset, float start, float end, Color color, float dash)
    {
        if (end - start < 1f) return;
        var line = Polyline.Offset(road.Centreline, offset);
        var scale = Polyline.Length(line) / road.Length;
        var from = start * scale;
        var to = end * scale;
        if (dash <= 0f)
        {
            var stretch = Polyline.Between(line, from, to);
            for (var i = 1; i < stretch.Length; i++) mesh.AddStripe(stretch[i - 1], stretch[i], LineHalfWidth, Lift, color);
            return;
        }
        for (var d = from + DashGap * 0.5f; d + dash <= to; d += dash + DashGap)
        {
            var a = Polyline.At(line, d).Point;
            var b = Polyline.At(line, d + dash).Point;
            mesh.AddStripe(a, b, LineHalfWidth, Lift, color);
        }
    }
}
