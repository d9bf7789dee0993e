using System.Numerics;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Game.Bot;

/// <summary>
/// Plans a bot's drive on the city's lanes: from the lane the car stands by, through the junctions along the
/// lanes' own connections (changing lanes mid-road where a turn needs another lane), to the kerb lane beside a
/// place, and then into the place's bay.
/// </summary>
public sealed class BotRoutePlanner
{
    /// <summary>What a lane change costs in the search, and how far it takes to make, metres.</summary>
    private const float LaneChangeLength = 25f;

    /// <summary>Room needed on a lane before its end to change lanes or to pull into a bay, metres.</summary>
    private const float ManoeuvreRoom = 10f;

    /// <summary>How far before the bay's middle the car leaves its lane for the bay, metres.</summary>
    private const float ApproachLength = 16f;

    /// <summary>Where the car pulls out of the lane it starts by, metres ahead of it.</summary>
    private const float PullOutLength = 10f;

    /// <summary>A start lane must head within this of the car's heading (cosine).</summary>
    private const float AlignedHeading = 0.5f;

    private const float PointSpacing = 2f;
    private const float JunctionSpeed = 9f;
    private const float ApproachSpeed = 5f;
    private const float CruiseCap = 14f;

    private readonly TrafficNetwork _traffic;
    private readonly Vector2[][] _lanes;

    public BotRoutePlanner(TrafficNetwork traffic)
    {
        _traffic = traffic;
        _lanes = new Vector2[traffic.Lanes.Count][];
        for (var i = 0; i < _lanes.Length; i++)
        {
            var points = traffic.Lanes[i].Points;
            _lanes[i] = new Vector2[points.Length];
            for (var k = 0; k < points.Length; k++) _lanes[i][k] = points[k].Flat();
        }
    }

    /// <summary>
    /// A route from a car at <paramref name="position"/> heading along <paramref name="heading"/> to a stop in the
    /// middle of <paramref name="place"/>'s bay; null when the lanes do not lead there.
    /// </summary>
    public BotRoute? Plan(Vector3 position, Vector2 heading, PlaceLayout place)
    {
        if (place.Lane < 0 || place.Lane >= _lanes.Length) return null;
        var start = position.Flat();
        var startLane = StartLane(start, heading);
        var startAlong = Polyline.Closest(_lanes[startLane], start).Along;
        var goalAlong = Polyline.Closest(_lanes[place.Lane], place.Position.Flat()).Along;
        var legs = new LaneSearch(_traffic, startLane, MathF.Min(startAlong + PullOutLength, _traffic.Lanes[startLane].Length),
            place.Lane, goalAlong - ManoeuvreRoom, LaneChangeLength, ManoeuvreRoom).Run();
        if (legs == null) return null;

        var builder = new RouteBuilder(PointSpacing);
        builder.Add(start, ApproachSpeed);
        for (var i = 0; i < legs.Count; i++)
        {
            var leg = legs[i];
            var lane = _traffic.Lanes[leg.Lane];
            var last = i == legs.Count - 1;
            var end = last ? MathF.Max(leg.From + 0.5f, goalAlong - ApproachLength) : leg.To;
            builder.AddAll(Polyline.Between(_lanes[leg.Lane], leg.From, MathF.Min(end, lane.Length)), MathF.Min(lane.SpeedLimit, CruiseCap));
            if (leg.Via != null) builder.AddAll(leg.Via.Points, JunctionSpeed);
        }
        AddApproach(builder, place);
        var points = builder.Points();
        return new BotRoute(points, BotSpeedProfile.Plan(points, builder.Limits()));
    }

    /// <summary>The lane the car stands by and heads along; the nearest lane of all when none heads its way.</summary>
    private int StartLane(Vector2 position, Vector2 heading)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        var nearest = 0;
        var nearestDistance = float.MaxValue;
        for (var id = 0; id < _lanes.Length; id++)
        {
            var lane = _lanes[id];
            for (var k = 1; k < lane.Length; k++)
            {
                var distance = Ground.DistanceToSegment(position, lane[k - 1], lane[k]);
                if (distance < nearestDistance) (nearest, nearestDistance) = (id, distance);
                if (distance >= bestDistance) continue;
                if (Vector2.Dot(Ground.Normalized(lane[k] - lane[k - 1]), heading) < AlignedHeading) continue;
                (best, bestDistance) = (id, distance);
            }
        }
        return best >= 0 && bestDistance < 30f ? best : nearest;
    }

    /// <summary>A smooth swerve from the kerb lane into the bay, ending at rest in the bay's middle.</summary>
    private static void AddApproach(RouteBuilder builder, PlaceLayout place)
    {
        var heading = place.Forward.Flat();
        heading = Ground.Normalized(heading);
        var from = builder.Last;
        var to = place.Position.Flat();
        var length = Vector2.Distance(from, to);
        var steps = Math.Max(2, (int)MathF.Ceiling(length / 1f));
        for (var s = 1; s <= steps; s++)
        {
            var t = s / (float)steps;
            // Cubic Hermite with both ends along the street: leaves the lane and meets the bay straight.
            var h00 = 2 * t * t * t - 3 * t * t + 1;
            var h10 = t * t * t - 2 * t * t + t;
            var h01 = -2 * t * t * t + 3 * t * t;
            var h11 = t * t * t - t * t;
            builder.Add(h00 * from + h10 * length * heading + h01 * to + h11 * length * heading, ApproachSpeed);
        }
    }
}
