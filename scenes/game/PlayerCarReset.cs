using System.Numerics;
using Platform;
using Vehicles;
using Velmora.Game;
using Velmora.Scenes.City;

namespace Velmora.Scenes.Game;

/// <summary>
/// The way out of a stuck car: the reset key puts the player's car back on the nearest lane of the road,
/// upright, facing along the lane and at rest. It works only while driving, and at most once a second.
/// </summary>
public sealed class PlayerCarReset : Component
{
    public const Key ResetKey = Key.R;

    /// <summary>Least time between two resets, seconds of real time.</summary>
    public const float Cooldown = 1f;

    /// <summary>Lanes this much farther than the nearest still count as near, so a lane the car already points along wins.</summary>
    private const float SameRoadReach = 4f;

    /// <summary>The car is dropped from just above the road, so its wheels settle onto it.</summary>
    private const float DropHeight = 0.3f;

    private const float SurfaceSearchHeight = 20f;

    private DrivingCity? _city;
    private double _lastReset = double.NegativeInfinity;

    public static PlayerCarReset Attach(SceneObject host, DrivingCity city)
    {
        var reset = host.AddComponent<PlayerCarReset>();
        reset._city = city;
        return reset;
    }

    protected override void WhenUpdate()
    {
        if (!Input.WasPressed(ResetKey) || _city == null) return;
        if (_city.Starter?.Core?.Get<DataGameState>()?.State.Value != GameState.Game) return;
        if (Time.UnscaledElapsedTime - _lastReset < Cooldown) return;
        var car = _city.PlayerCar;
        var layout = _city.City?.Layout;
        if (car == null || layout == null) return;
        var (point, heading) = LanePose(layout.Traffic, car.Transform.Position, car.Transform.Forward.Flat());
        car.PlaceAt(OnSurface(point) + Vector3.UnitY * DropHeight, Ground.Facing(heading));
        _lastReset = Time.UnscaledElapsedTime;
    }

    /// <summary>
    /// The closest point on the lanes near <paramref name="position"/> and the lane's heading there; of the lanes about
    /// as near as the nearest (both ways of one road), the one closest to the car's own heading.
    /// </summary>
    private static (Vector3 Point, Vector2 Heading) LanePose(TrafficNetwork traffic, Vector3 position, Vector2 carHeading)
    {
        var nearest = traffic.NearestLane(position);
        var best = (Point: nearest.Point, nearest.Heading, Score: float.MinValue);
        var p = position.Flat();
        var lanes = traffic.Lanes;
        for (var l = 0; l < lanes.Count; l++)
            for (var i = 1; i < lanes[l].Points.Length; i++)
            {
                var a = lanes[l].Points[i - 1].Flat();
                var b = lanes[l].Points[i].Flat();
                var q = Ground.ClosestOnSegment(p, a, b);
                if (Vector2.Distance(p, q) > nearest.Distance + SameRoadReach) continue;
                var heading = Ground.Normalized(b - a);
                var score = Vector2.Dot(heading, carHeading) - 0.01f * Vector2.Distance(p, q);
                if (score > best.Score) best = (q.At(0f), heading, score);
            }
        return (best.Point, best.Heading);
    }

    /// <summary>The road surface at a lane point, which may be a bridge deck above the ground.</summary>
    private static Vector3 OnSurface(Vector3 point)
    {
        var from = point + Vector3.UnitY * SurfaceSearchHeight;
        return Physics.Raycast(from, -Vector3.UnitY, out var hit, SurfaceSearchHeight * 2f, GameLayers.Mask(GameLayers.Ground)) ? hit.Point : point;
    }
}
