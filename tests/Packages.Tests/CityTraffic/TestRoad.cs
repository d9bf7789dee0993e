using System.Numerics;
using CityTraffic;
using Packages.Tests.Vehicles;
using Platform;
using Vehicles;

namespace Packages.Tests.CityTraffic;

/// <summary>Flat ground and a rectangular loop of four lanes joined by rounded corners, driven clockwise seen from above.</summary>
internal static class TestRoad
{
    public const float CruiseSpeed = 12f;

    /// <summary>A rectangle of straights with corners of <paramref name="cornerRadius"/> metres; 0 makes them sharp.</summary>
    public static VehiclePath Loop(float width = 120f, float depth = 80f, float cornerRadius = 15f, float cruiseSpeed = CruiseSpeed)
    {
        var points = new List<Vector3>();
        // Corner centres in driving order: up the west side, east along the north, down the east, west along the south.
        var corners = new (Vector2 Centre, float FromDegrees)[]
        {
            (new(cornerRadius, depth - cornerRadius), 180f),
            (new(width - cornerRadius, depth - cornerRadius), 90f),
            (new(width - cornerRadius, cornerRadius), 0f),
            (new(cornerRadius, cornerRadius), -90f),
        };
        foreach (var (centre, from) in corners)
        {
            var steps = cornerRadius > 0f ? 9 : 1;
            for (var i = 0; i < steps; i++)
            {
                var a = (from - 90f * i / MathF.Max(1, steps - 1)) * MathF.PI / 180f;
                points.Add(new Vector3(centre.X + cornerRadius * MathF.Cos(a), 0f, centre.Y + cornerRadius * MathF.Sin(a)));
            }
        }
        return new VehiclePath("Loop", WithWaypointsEvery(points, 10f, loop: true), isLoop: true, cruiseSpeed, density: 0.5f);
    }

    /// <summary>A traffic car <paramref name="along"/> metres down the path, facing along it.</summary>
    public static TrafficAIController Car(VehiclePath path, float along = 0f, string name = "Traffic")
    {
        var segment = 0;
        while (segment + 1 < path.SegmentCount && path.DistanceAt(segment + 1) <= along) segment++;
        var start = path.SegmentStart(segment);
        var heading = Vector3.Normalize(path.SegmentEnd(segment) - start);
        var position = start + heading * (along - path.DistanceAt(segment));
        var car = TestTrack.Car(position, VehicleSettings.Saloon, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI, name);
        var ai = car.SceneObject.AddComponent<TrafficAIController>();
        ai.ObstacleLayerMask = 1 << TestTrack.CarLayer;
        ai.Follow(path);
        return ai;
    }

    private static List<Vector3> WithWaypointsEvery(List<Vector3> corners, float spacing, bool loop)
    {
        var result = new List<Vector3>();
        var count = loop ? corners.Count : corners.Count - 1;
        for (var i = 0; i < count; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Count];
            var pieces = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / spacing));
            for (var k = 0; k < pieces; k++) result.Add(Vector3.Lerp(a, b, k / (float)pieces));
        }
        if (!loop) result.Add(corners[^1]);
        return result;
    }
}
