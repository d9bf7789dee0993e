/*
 * Plan places three groups of trigger boxes: a row along the river, a frame around the world and a
 * grid beneath it. All of them pass through Zone, which looks up the lane nearest to the given
 * point and stores the place and heading there as the respawn point. The traffic network therefore
 * has to be complete, with at least one lane, before this runs. The lookup ignores height, so a
 * zone deep under the world still finds the lane closest in plan.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// Respawn zones along the river (below the water surface, under the bridges' decks), beyond the
/// world's edge, and in a grid under the whole world; each puts the car back on the nearest lane, facing along it.
/// </summary>
internal static class RespawnPlanner
{
    private const float RiverSegment = 450f;
    private const int EdgeSegments = 6;
    private const float EdgeThickness = 60f;
    private const int UnderGrid = 6;
    private const float UnderTop = -25f;
    private const float UnderBottom = -90f;

    public static List<RespawnZoneLayout> Plan(TrafficNetwork traffic)
    {
        var zones = new List<RespawnZoneLayout>();
        var world = CityDimensions.WorldHalfSize;

        // The river boxes reach from the bed to 0.4 above the water level.
        var surface = CityDimensions.WaterLevel + 0.4f;
        var riverHalfHeight = (surface - CityDimensions.RiverBed) * 0.5f;
        // The last box is shortened to end at the world's edge. With a half size of 1000 there are
        // four boxes of 450 and one of 200. Stopping 1 short of the edge avoids a sliver.
        for (var x = -world; x < world - 1f; x += RiverSegment)
        {
            var width = MathF.Min(RiverSegment, world - x);
            var center = new Vector3(x + width * 0.5f, CityDimensions.RiverBed + riverHalfHeight, CityDimensions.RiverZ);
            zones.Add(Zone(traffic, RespawnCause.River, center, new Vector3(width * 0.5f, riverHalfHeight, CityDimensions.RiverHalfWidth), center));
        }

        var side = 2f * world / EdgeSegments;
        var edgeHalfHeight = 50f;
        for (var s = 0; s < EdgeSegments; s++)
        {
            var along = -world + side * (s + 0.5f);
            // Lengthened by the edge thickness at both ends, so neighbouring boxes overlap and the
            // corners of the frame are covered.
            var half = new Vector3(EdgeThickness * 0.5f, edgeHalfHeight, side * 0.5f + EdgeThickness);
            // Half a thickness outside the edge, which puts the box's inner face exactly on it.
            var across = world + EdgeThickness * 0.5f;
            zones.Add(Zone(traffic, RespawnCause.WorldEdge, new Vector3(across, 0f, along), half, new Vector3(across, 0f, along)));
            zones.Add(Zone(traffic, RespawnCause.WorldEdge, new Vector3(-across, 0f, along), half, new Vector3(-across, 0f, along)));
            // The boxes are not rotated, so the other two sides need X and Z swapped.
            var turned = new Vector3(half.Z, half.Y, half.X);
            zones.Add(Zone(traffic, RespawnCause.WorldEdge, new Vector3(along, 0f, across), turned, new Vector3(along, 0f, across)));
            zones.Add(Zone(traffic, RespawnCause.WorldEdge, new Vector3(along, 0f, -across), turned, new Vector3(along, 0f, -across)));
        }

        // The grid also reaches beneath the edge boxes. Its cells run from -90 to -25 in height,
        // which gives a centre of -57.5 and a half height of 32.5.
        var span = world + EdgeThickness;
        var cell = 2f * span / UnderGrid;
        var underHalf = new Vector3(cell * 0.5f, (UnderTop - UnderBottom) * 0.5f, cell * 0.5f);
        for (var i = 0; i < UnderGrid; i++)
        for (var j = 0; j < UnderGrid; j++)
        {
            var center = new Vector3(-span + cell * (i + 0.5f), (UnderTop + UnderBottom) * 0.5f, -span + cell * (j + 0.5f));
            zones.Add(Zone(traffic, RespawnCause.UnderWorld, center, underHalf, center));
        }
        return zones;
    }

    private static RespawnZoneLayout Zone(TrafficNetwork traffic, RespawnCause cause, Vector3 center, Vector3 halfExtents, Vector3 near)
    {
        var (_, point, heading, _) = traffic.NearestLane(near);
        return new RespawnZoneLayout(cause, new OrientedBox(center, halfExtents, Quaternion.Identity), SpawnPoint.Facing(point, heading));
    }
}
