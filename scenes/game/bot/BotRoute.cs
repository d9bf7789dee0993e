using System.Numerics;

namespace Velmora.Scenes.Game.Bot;

/// <summary>
/// The way a bot drives: waypoints on the ground (x, z) a couple of metres apart, the distance of each from
/// the start, and the speed the car may have passing each, ending at rest on the last one.
/// </summary>
public sealed class BotRoute
{
    /// <summary>How many segments ahead of the last known one the car is looked for.</summary>
    private const int SearchAhead = 12;

    private readonly Vector2[] _points;
    private readonly float[] _along;
    private readonly float[] _speeds;

    public BotRoute(Vector2[] points, float[] speeds)
    {
        if (points.Length < 2 || speeds.Length != points.Length) throw new ArgumentException("A route needs two or more points, each with a speed.");
        _points = points;
        _speeds = speeds;
        _along = new float[points.Length];
        for (var i = 1; i < points.Length; i++) _along[i] = _along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
    }

    public int PointCount => _points.Length;
    public float Length => _along[^1];
    public Vector2 End => _points[^1];
    public Vector2 Point(int index) => _points[index];
    public float Speed(int index) => _speeds[index];

    /// <summary>
    /// How far along the route <paramref name="position"/> is, searching a little behind and ahead of
    /// <paramref name="segment"/> (updated to the segment found), and how far it lies to the side.
    /// </summary>
    public float Locate(Vector2 position, ref int segment, out float sideways)
    {
        var first = Math.Max(0, segment - 2);
        var last = Math.Min(_points.Length - 2, segment + SearchAhead);
        var best = float.MaxValue;
        var bestAlong = 0f;
        for (var i = first; i <= last; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            var lengthSquared = ab.LengthSquared();
            var t = lengthSquared > 1e-9f ? Math.Clamp(Vector2.Dot(position - a, ab) / lengthSquared, 0f, 1f) : 0f;
            var distance = Vector2.DistanceSquared(position, a + ab * t);
            if (distance >= best) continue;
            best = distance;
            segment = i;
            bestAlong = _along[i] + t * (_along[i + 1] - _along[i]);
        }
        sideways = MathF.Sqrt(best);
        return bestAlong;
    }

    /// <summary>The point <paramref name="along"/> metres from the start (clamped to the route), searching from <paramref name="segment"/>.</summary>
    public Vector2 PointAt(float along, int segment)
    {
        var i = Math.Clamp(segment, 0, _points.Length - 2);
        while (i < _points.Length - 2 && _along[i + 1] < along) i++;
        var span = _along[i + 1] - _along[i];
        var t = span > 1e-6f ? Math.Clamp((along - _along[i]) / span, 0f, 1f) : 1f;
        return Vector2.Lerp(_points[i], _points[i + 1], t);
    }

    /// <summary>The slowest speed allowed from <paramref name="along"/> to <paramref name="until"/> metres, searching from <paramref name="segment"/>.</summary>
    public float SpeedBetween(float along, float until, int segment)
    {
        var i = Math.Clamp(segment, 0, _points.Length - 2);
        var span = _along[i + 1] - _along[i];
        var t = span > 1e-6f ? Math.Clamp((along - _along[i]) / span, 0f, 1f) : 1f;
        var slowest = _speeds[i] + t * (_speeds[i + 1] - _speeds[i]);
        for (var k = i + 1; k < _points.Length && _along[k] <= until; k++) slowest = MathF.Min(slowest, _speeds[k]);
        return slowest;
    }
}
