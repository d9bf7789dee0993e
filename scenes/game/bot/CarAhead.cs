using System.Numerics;
using Platform;

namespace Velmora.Scenes.Game.Bot;

/// <summary>Looks down the road from a car's front bumper for a traffic car in its way.</summary>
internal static class CarAhead
{
    /// <summary>Narrower than a lane, so that cars in the next lane pass unnoticed.</summary>
    private static readonly Vector3 ProbeHalfExtents = new(0.7f, 0.4f, 0.1f);

    private const float ProbeHeight = 0.8f;

    /// <summary>The probe starts this far behind the bumper, inside the car's own body (which it ignores), so that a car already touching is still seen.</summary>
    private const float ProbeSetBack = 1f;

    /// <summary>
    /// Metres from the bumper to the first traffic car within <paramref name="reach"/>, looking from the bumper
    /// toward <paramref name="aim"/> (a point on the way ahead, so that bends are followed); infinity when the way is clear.
    /// </summary>
    public static float Gap(Transform car, float bumper, Vector2 aim, float reach)
    {
        var heading = car.Forward with { Y = 0f };
        if (heading.LengthSquared() < 1e-6f) return float.PositiveInfinity;
        heading = Vector3.Normalize(heading);
        var start = car.Position + heading * (bumper - ProbeSetBack) + Vector3.UnitY * ProbeHeight;
        var toAim = new Vector3(aim.X - start.X, 0f, aim.Y - start.Z);
        var forward = toAim.LengthSquared() > 1f && Vector3.Dot(Vector3.Normalize(toAim), heading) > 0.5f ? Vector3.Normalize(toAim) : heading;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));
        return Physics.BoxCast(start, ProbeHalfExtents, forward, out var hit, turn, reach + ProbeSetBack, GameLayers.Mask(GameLayers.Traffic))
            ? MathF.Max(0f, hit.Distance - ProbeSetBack)
            : float.PositiveInfinity;
    }
}
