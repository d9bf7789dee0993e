using System.Numerics;
using Platform;

namespace CityTraffic;

/// <summary>
/// Keeps a car's place on its path: the segment it is on, the point it should steer at a little ahead, and
/// the fastest speed that still lets it brake down for the curves and the road's end in sight. At the end of
/// a path it wraps (a loop) or carries on along one of the path's exits, chosen as it entered the path.
/// </summary>
public sealed class PathFollower : Component
{
    private const int MaxSegmentsAhead = 64;

    /// <summary>Metres short of a road's end that a car plans to stop, so that its braking lag still leaves it on the road.</summary>
    private const float EndMargin = 3f;
    private PathExit? _next;

    public VehiclePath? Path { get; private set; }
    public int Segment { get; private set; }

    /// <summary>The road ended: the path does not loop and has no exit.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Distance, metres, to the end of a segment at which the car counts as having reached its next point.</summary>
    public float NextPointThreshold { get; set; } = 0.5f;

    /// <summary>Sideways acceleration the car takes curves at, metres per second squared.</summary>
    public float CornerAcceleration { get; set; } = 3f;

    /// <summary>Deceleration planned for curves and the road's end, metres per second squared.</summary>
    public float Deceleration { get; set; } = 3f;

    /// <summary>The speed the car cruises at on straight road; by default the path's own.</summary>
    public float? CruiseSpeed { get; set; }

    public Vector3 SteerTarget { get; private set; }

    /// <summary>Metres per second.</summary>
    public float TargetSpeed { get; private set; }

    /// <summary>Sideways distance from the path's centre line, metres.</summary>
    public float LaneError { get; private set; }

    /// <summary>Puts the car on the path at the segment passing closest to it.</summary>
    public void Begin(VehiclePath path, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(path);
        Begin(path, path.Nearest(position).Segment);
    }

    /// <summary>Puts the car on the path at the segment that starts at <paramref name="pointIndex"/>.</summary>
    public void Begin(VehiclePath path, int pointIndex)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path;
        Segment = Math.Clamp(pointIndex, 0, path.SegmentCount - 1);
        IsFinished = false;
        _next = PickExit(path);
    }

    /// <summary>Moves the car's place along and works out where to steer and how fast to go.</summary>
    public void Track(Vector3 position, float speed, float lookAhead)
    {
        var path = Path;
        if (path == null) return;
        var closest = AdvanceTo(position);
        var offset = position - closest;
        LaneError = MathF.Sqrt(offset.X * offset.X + offset.Z * offset.Z);
        Look(closest, MathF.Max(lookAhead, 1f), MathF.Max(0f, speed));
    }

    private Vector3 AdvanceTo(Vector3 position)
    {
        var path = Path!;
        for (var guard = 0; guard < MaxSegmentsAhead; guard++)
        {
            var end = path.SegmentEnd(Segment);
            var closest = VehiclePath.ClosestOnSegment(position, path.SegmentStart(Segment), end, out var t);
            var toEnd = Vector3.Distance(closest, end);
            var lastOfRoad = Segment + 1 == path.SegmentCount && !path.IsLoop && _next == null;
            // A car plans to stop short of a dead end, so it has finished once it is that close.
            if (lastOfRoad && toEnd < EndMargin + 1f) IsFinished = true;
            var reached = t >= 1f || toEnd < NextPointThreshold && t > 0f;
            if (!reached || IsFinished) return closest;
            if (Segment + 1 < path.SegmentCount) Segment++;
            else if (path.IsLoop) Segment = 0;
            else if (_next is { } next) { path = next.Path; Begin(path, next.EntryPoint); }
            else { IsFinished = true; return closest; }
        }
        return VehiclePath.ClosestOnSegment(position, path.SegmentStart(Segment), path.SegmentEnd(Segment), out _);
    }

    /// <summary>Walks the road ahead once: the steering point at <paramref name="lookAhead"/> and the speed limit of every corner in braking reach.</summary>
    private void Look(Vector3 from, float lookAhead, float speed)
    {
        var path = Path!;
        var segment = Segment;
        var cruise = CruiseSpeed ?? path.CruiseSpeed;
        var limit = cruise;
        var reach = lookAhead + (cruise * cruise) / (2f * Deceleration) + 5f;
        var travelled = 0f;
        var found = false;
        var direction = Flat(path.SegmentEnd(segment) - path.SegmentStart(segment), out var previousLength);
        for (var guard = 0; guard < MaxSegmentsAhead; guard++)
        {
            var end = path.SegmentEnd(segment);
            var length = Vector3.Distance(from, end);
            if (!found && travelled + length >= lookAhead)
            {
                SteerTarget = from + (end - from) * ((lookAhead - travelled) / MathF.Max(length, 1e-4f));
                found = true;
            }
            travelled += length;
            if (travelled >= reach && found) break;
            if (!Ahead(ref path, ref segment))
            {
                if (!found) SteerTarget = end + direction * (lookAhead - travelled);
                limit = MathF.Min(limit, MathF.Sqrt(2f * Deceleration * MathF.Max(0f, travelled - EndMargin)));
                break;
            }
            var next = Flat(path.SegmentEnd(segment) - path.SegmentStart(segment), out var nextLength);
            from = path.SegmentStart(segment);
            // Where two lanes join, a waypoint may repeat; a segment of no length makes no corner.
            if (nextLength < 0.05f) continue;
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(direction, next), -1f, 1f));
            if (angle > 0.01f)
            {
                var radius = MathF.Min(previousLength, nextLength) / angle;
                var corner = MathF.Sqrt(CornerAcceleration * radius);
                limit = MathF.Min(limit, MathF.Sqrt(corner * corner + 2f * Deceleration * travelled));
            }
            direction = next;
            previousLength = nextLength;
        }
        if (!found) SteerTarget = from + direction * lookAhead;
        TargetSpeed = IsFinished ? 0f : limit;
    }

    /// <summary>The segment after this one, across a path's end; false where the road ends.</summary>
    private bool Ahead(ref VehiclePath path, ref int segment)
    {
        if (segment + 1 < path.SegmentCount) { segment++; return true; }
        if (path.IsLoop) { segment = 0; return true; }
        var next = path == Path ? _next : path.Exits.Count > 0 ? path.Exits[0] : null;
        if (next is not { } way || IsFinished) return false;
        path = way.Path;
        segment = way.EntryPoint;
        return true;
    }

    private static PathExit? PickExit(VehiclePath path) =>
        path.IsLoop || path.Exits.Count == 0 ? null : path.Exits[GameRandom.Range(0, path.Exits.Count)];

    private static Vector3 Flat(Vector3 v, out float length)
    {
        v.Y = 0f;
        length = v.Length();
        return length < 1e-5f ? Vector3.UnitZ : v / length;
    }
}
