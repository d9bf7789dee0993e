using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Open polylines on the ground: lengths, points by distance, parallel copies, trimming and resampling.</summary>
public static class Polyline
{
    public const float MinimumStep = 0.75f;

    public static float Length(ReadOnlySpan<Vector2> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++) length += Vector2.Distance(points[i - 1], points[i]);
        return length;
    }

    public static float Length(ReadOnlySpan<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++) length += Vector3.Distance(points[i - 1], points[i]);
        return length;
    }

    /// <summary>The point <paramref name="distance"/> metres along the line, and the heading there.</summary>
    public static (Vector2 Point, Vector2 Heading) At(ReadOnlySpan<Vector2> points, float distance)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var segment = Vector2.Distance(points[i - 1], points[i]);
            if (distance <= segment || i == points.Length - 1)
            {
                var heading = Ground.Normalized(points[i] - points[i - 1]);
                return (points[i - 1] + heading * Math.Clamp(distance, 0f, segment), heading);
            }
            distance -= segment;
        }
        return (points[0], Vector2.UnitY);
    }

    /// <summary>The copy of the line <paramref name="offset"/> metres to its right, with mitred bends.</summary>
    public static Vector2[] Offset(ReadOnlySpan<Vector2> points, float offset)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var into = i > 0 ? Ground.Normalized(points[i] - points[i - 1]) : Ground.Normalized(points[1] - points[0]);
            var outOf = i < points.Length - 1 ? Ground.Normalized(points[i + 1] - points[i]) : into;
            var normal = Ground.RightOf(Ground.Normalized(into + outOf));
            var cos = MathF.Max(0.3f, Vector2.Dot(normal, Ground.RightOf(into)));
            result[i] = points[i] + normal * (offset / cos);
        }
        return result;
    }

    /// <summary>
    /// The stretch from <paramref name="start"/> metres to <paramref name="end"/> metres along the line;
    /// bends closer than <see cref="MinimumStep"/> to either end are dropped so that no step is tiny.
    /// </summary>
    public static Vector2[] Between(ReadOnlySpan<Vector2> points, float start, float end)
    {
        var result = new List<Vector2> { At(points, start).Point };
        var walked = 0f;
        for (var i = 1; i < points.Length - 1; i++)
        {
            walked += Vector2.Distance(points[i - 1], points[i]);
            if (walked > start + MinimumStep && walked < end - MinimumStep) result.Add(points[i]);
        }
        result.Add(At(points, end).Point);
        return result.ToArray();
    }

    /// <summary>Adds points so that no step is longer than <paramref name="maxStep"/>, keeping every bend.</summary>
    public static Vector2[] Resample(ReadOnlySpan<Vector2> points, float maxStep)
    {
        var result = new List<Vector2> { points[0] };
        for (var i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / maxStep));
            for (var s = 1; s <= steps; s++) result.Add(Vector2.Lerp(a, b, s / (float)steps));
        }
        return result.ToArray();
    }

    /// <summary>The closest point on the line to <paramref name="p"/>, with its distance along the line.</summary>
    public static (Vector2 Point, float Along, float Distance) Closest(ReadOnlySpan<Vector2> points, Vector2 p)
    {
        var best = (Point: points[0], Along: 0f, Distance: float.MaxValue);
        var walked = 0f;
        for (var i = 1; i < points.Length; i++)
        {
            var q = Ground.ClosestOnSegment(p, points[i - 1], points[i]);
            var d = Vector2.Distance(p, q);
            if (d < best.Distance) best = (q, walked + Vector2.Distance(points[i - 1], q), d);
            walked += Vector2.Distance(points[i - 1], points[i]);
        }
        return best;
    }

    public static Vector3[] Lifted(ReadOnlySpan<Vector2> points, float y)
    {
        var result = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = points[i].At(y);
        return result;
    }
}
