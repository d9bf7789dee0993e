using System.Numerics;

namespace Velmora.Scenes.Game.Bot;

/// <summary>
/// Works out how fast a car may pass each waypoint: no faster than the road allows, slow enough for the
/// sideways pull of each bend, and early enough slowing for every slower stretch ahead and the stop at the end.
/// </summary>
public static class BotSpeedProfile
{
    /// <summary>Sideways acceleration the bot allows itself in bends, m/s², well inside the tyres' grip.</summary>
    public const float CorneringAcceleration = 3.2f;

    /// <summary>Braking the bot plans with, m/s², gentle enough to stay on the line.</summary>
    public const float Braking = 3f;

    /// <summary>Braking for the final stop, softer so that the car stops where it should.</summary>
    public const float StoppingBraking = 1.6f;

    /// <summary>Waypoints on each side used to measure a bend.</summary>
    private const int BendWindow = 3;

    /// <summary>Below this the bend limit is not applied, m/s (a car can always crawl round).</summary>
    private const float SlowestBendSpeed = 3f;

    /// <summary>The stretch before the end planned with <see cref="StoppingBraking"/>, metres.</summary>
    private const float StoppingStretch = 25f;

    /// <summary>Turns <paramref name="limits"/> (the road's speed at each point) into the speeds to drive at; the last is 0.</summary>
    public static float[] Plan(Vector2[] points, float[] limits)
    {
        var n = points.Length;
        var speeds = new float[n];
        var along = new float[n];
        for (var i = 1; i < n; i++) along[i] = along[i - 1] + Vector2.Distance(points[i - 1], points[i]);
        for (var i = 0; i < n; i++) speeds[i] = MathF.Min(limits[i], BendSpeed(points, along, i));
        speeds[n - 1] = 0f;
        for (var i = n - 2; i >= 0; i--)
        {
            var braking = along[n - 1] - along[i] < StoppingStretch ? StoppingBraking : Braking;
            var step = along[i + 1] - along[i];
            speeds[i] = MathF.Min(speeds[i], MathF.Sqrt(speeds[i + 1] * speeds[i + 1] + 2f * braking * step));
        }
        return speeds;
    }

    private static float BendSpeed(Vector2[] points, float[] along, int i)
    {
        var before = Math.Max(0, i - BendWindow);
        var after = Math.Min(points.Length - 1, i + BendWindow);
        if (before == i || after == i) return float.MaxValue;
        var into = points[i] - points[before];
        var outOf = points[after] - points[i];
        if (into.LengthSquared() < 1e-6f || outOf.LengthSquared() < 1e-6f) return float.MaxValue;
        var turn = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(into), Vector2.Normalize(outOf)), -1f, 1f));
        var curvature = turn / (0.5f * (along[after] - along[before]));
        if (curvature < 1e-4f) return float.MaxValue;
        return MathF.Max(SlowestBendSpeed, MathF.Sqrt(CorneringAcceleration / curvature));
    }
}
