namespace Velmora.Scenes.City;

/// <summary>
/// Where things sit on a road arm as it enters a junction, in metres from the junction's centre: the
/// edge of the crossing road, the zebra crossing, the stop line and the end of the lanes.
/// </summary>
internal static class JunctionGeometry
{
    public const float CrossingGap = 1f;
    public const float CrossingWidth = 4f;
    private const float StopLineGap = 0.8f;
    private const float LaneEndGap = 0.4f;

    /// <summary>The distance along <paramref name="road"/> to the far kerb of the roads crossing it at <paramref name="junction"/>.</summary>
    public static float Mouth(RoadNetwork network, int junction, int road)
    {
        var r = network.Roads[road];
        var heading = r.HeadingFrom(junction);
        var mouth = 0f;
        foreach (var other in network.Junctions[junction].Roads)
        {
            if (other == road) continue;
            var q = network.Roads[other];
            var otherHeading = q.HeadingFrom(junction);
            var sin = MathF.Abs(Ground.Cross(heading, otherHeading));
            if (sin < 0.3f) continue;
            var cot = MathF.Abs(System.Numerics.Vector2.Dot(heading, otherHeading)) / sin;
            mouth = MathF.Max(mouth, q.HalfWidth / sin + r.HalfWidth * cot);
        }
        return mouth;
    }

    public static float CrossingStart(RoadNetwork network, int junction, int road) => Mouth(network, junction, road) + CrossingGap;

    public static float StopLine(RoadNetwork network, int junction, int road) => CrossingStart(network, junction, road) + CrossingWidth + StopLineGap;

    /// <summary>Where the lanes of the arm begin and end; the junction's connections bridge the rest.</summary>
    public static float LaneEnd(RoadNetwork network, int junction, int road) => StopLine(network, junction, road) + LaneEndGap;
}
