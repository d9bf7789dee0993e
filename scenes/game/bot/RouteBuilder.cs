/*
 * Grows two parallel lists in step, so that one index in the points and in the limits describes
 * the same waypoint.
 */
using System.Numerics;

namespace Velmora.Scenes.Game.Bot;

/// <summary>Collects a route's waypoints with the road's speed at each, filling long steps and dropping tiny ones.</summary>
internal sealed class RouteBuilder(float spacing)
{
    private const float TinyStep = 0.5f;

    private readonly List<Vector2> _points = new();
    private readonly List<float> _limits = new();

    /// <summary>
    /// Needs at least one added point; on an empty list the index throws.
    /// </summary>
    public Vector2 Last => _points[^1];

    public void Add(Vector2 point, float limit)
    {
        if (_points.Count == 0)
        {
            _points.Add(point);
            _limits.Add(limit);
            return;
        }
        var from = _points[^1];
        var distance = Vector2.Distance(from, point);
        // Measured from the last kept point; a dropped point takes its limit with it.
        if (distance < TinyStep) return;
        // With a spacing of 4, a step of 10 gives ceiling(2.5) = 3 points about 3.33 apart, the
        // last one on the new point.
        var steps = Math.Max(1, (int)MathF.Ceiling(distance / spacing));
        for (var s = 1; s <= steps; s++)
        {
            _points.Add(Vector2.Lerp(from, point, s / (float)steps));
            _limits.Add(limit);
        }
    }

    public void AddAll(ReadOnlySpan<Vector2> points, float limit)
    {
        foreach (var p in points) Add(p, limit);
    }

    public void AddAll(ReadOnlySpan<Vector3> points, float limit)
    {
        foreach (var p in points) Add(new Vector2(p.X, p.Z), limit);
    }

    public Vector2[] Points() => _points.ToArray();
    public float[] Limits() => _limits.ToArray();
}
