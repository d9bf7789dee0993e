/*
 * Drives the player's car in the city scene to check two things: the reset key and how straight
 * the car runs with only the throttle held. Each test opens its own world, places the car by hand,
 * feeds scripted keys to the host and runs frames before it measures. Lane distances and headings
 * come from the city's traffic network, which is also searched for a street long enough for the
 * throttle run. Input settings outlive a world, so each test resets them in a finally block.
 */
using System.Numerics;
using Orvane;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Game;
using Velmora.Scenes;
using Velmora.Scenes.City;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;
using Xunit.Abstractions;

namespace Velmora.Tests.Driving;

/// <summary>The reset key and a straight run down a real street, in the real driving scene.</summary>
public sealed class PlayerCarResetTests(ITestOutputHelper output)
{
    private static DrivingCity Open(GameWorld world) => DrivingSceneStart.Open(world);

    /// <summary>
    /// Holds the key for one frame and then runs one more with it up, so that the next call counts
    /// as a new press. Callers therefore see the car two frames after the key went down.
    /// </summary>
    private static void PressReset(GameWorld world)
    {
        world.Host.ScriptedInput.Hold(PlayerCarReset.ResetKey);
        world.Host.RunFrames(1);
        world.Host.ScriptedInput.Release(PlayerCarReset.ResetKey);
        world.Host.RunFrames(1);
    }

    /// <summary>Distance from the point to the nearest lane, and how well the car lines up with that lane (cosine).</summary>
    private static (float Distance, float Alignment) OnLane(CityLayout layout, VehicleController car)
    {
        var lane = layout.Traffic.NearestLane(car.Transform.Position);
        return (lane.Distance, Vector2.Dot(lane.Heading, Ground.Normalized(car.Transform.Forward.Flat())));
    }

    [Fact]
    public void The_reset_key_puts_a_car_on_its_roof_off_the_road_back_on_the_nearest_lane_upright_and_at_rest()
    {
        using var world = new GameWorld();
        try
        {
            Open(world);
            var car = CityLookup.PlayerCar!;
            var start = CityLookup.City!.StartPoint.Transform;
            // The product applies from right to left: the start rotation, then a yaw of 0.7
            // radians (about 40 degrees), then a half turn about the start's forward axis. The yaw
            // matters because it leaves the car out of line with the lane, so the alignment check
            // below can fail.
            var upsideDown = Quaternion.CreateFromAxisAngle(start.Forward, MathF.PI) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f) * start.Rotation;
            car.PlaceAt(start.Position + start.Right * 4f + Vector3.UnitY * 1.5f, upsideDown);
            world.Host.RunSeconds(2f);
            // Guards the setup: if the car had rolled back onto its wheels, the reset would have
            // nothing to put right.
            Assert.True(car.Transform.Up.Y < 0f, "the car did not end on its roof");

            PressReset(world);
            // Measured before the car has had time to settle, hence the tight 0.05 m limit. The
            // later reading allows 0.2 m for movement while it comes to rest on its wheels.
            var placed = OnLane(CityLookup.City.Layout, car);
            world.Host.RunSeconds(1.5f);
            var settled = OnLane(CityLookup.City.Layout, car);

            output.WriteLine($"placed {placed.Distance:0.00} m from the lane, after settling {settled.Distance:0.00} m, lined up {settled.Alignment:0.0000}, {car.SpeedKmh:0.00} km/h");
            Assert.True(placed.Distance < 0.05f);
            Assert.True(settled.Distance < 0.2f);
            // A cosine of 0.999 allows about 2.6 degrees off the lane heading, and 0.995 below
            // allows about 5.7 degrees of tilt.
            Assert.True(settled.Alignment > 0.999f);
            Assert.True(car.Transform.Up.Y > 0.995f);
            Assert.True(car.SpeedKmh < 0.5f);
            Assert.Equal(4, car.GroundedWheelCount);
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    [Fact]
    public void The_reset_key_keeps_the_way_the_car_points_and_works_only_while_driving_and_once_a_second()
    {
        using var world = new GameWorld();
        try
        {
            Open(world);
            var car = CityLookup.PlayerCar!;
            var start = CityLookup.City!.StartPoint.Transform;
            // About 163 degrees from the start heading: clearly backwards, yet 0.3 radians short
            // of a full about-turn. If the reset kept this rotation unchanged, the alignment would
            // be near 0.955 and fail the 0.999 limit.
            var backwards = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI - 0.3f) * start.Rotation;
            var offLane = start.Position + start.Right * 4f + Vector3.UnitY * 0.3f;

            // This first reset also starts the one-second wait that the next press runs into.
            PressReset(world);
            Assert.True(Vector3.Dot(car.Transform.Forward, start.Forward) > 0.99f, "the car was turned round");
            car.PlaceAt(offLane, backwards);
            world.Host.RunSeconds(0.5f);
            PressReset(world);
            Assert.True(Vector3.Distance(offLane, car.Transform.Position) < 1f, "a second reset within a second moved the car");

            // Brings the time since the first reset past one second (0.5 + 0.6), so that only the
            // pause can block the next press.
            world.Host.RunSeconds(0.6f);
            CityLookup.Starter!.Core!.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
            // Gives the state change a frame to take effect before the key goes down.
            world.Host.RunFrames(1);
            PressReset(world);
            Assert.True(Vector3.Distance(offLane, car.Transform.Position) < 1f, "the reset worked while paused");

            CityLookup.Starter!.Core!.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
            world.Host.RunFrames(1);
            PressReset(world);
            var (distance, alignment) = OnLane(CityLookup.City.Layout, car);
            Assert.True(distance < 0.05f, $"{distance:0.00} m from the lane");
            Assert.True(alignment > 0.999f, "a car pointing against the traffic is put on the lane that runs its way");
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    [Fact]
    public void Holding_only_the_throttle_down_a_long_straight_street_stays_in_the_lane()
    {
        using var world = new GameWorld();
        try
        {
            Open(world);
            var car = CityLookup.PlayerCar!;
            var layout = CityLookup.City!.Layout;
            var (first, straight) = LongestStraight(layout.Traffic);
            var a = first.Points[0];
            var heading = Ground.Normalized(first.Points[^1].Flat() - a.Flat());
            car.PlaceAt(a + Vector3.UnitY * 0.3f, Ground.Facing(heading));
            world.Host.RunSeconds(1f);

            var widest = 0f;
            var seconds = 0f;
            world.Host.ScriptedInput.Hold(Key.Up);
            // Stops 10 m before the end of the straight, or after 20 seconds, so a turn beyond it
            // does not count as wandering.
            while (seconds < 20f && Vector2.Dot(car.Transform.Position.Flat() - a.Flat(), heading) < straight - 10f)
            {
                world.Host.RunFrames(1);
                seconds += world.Host.FrameStep;
                var offset = car.Transform.Position.Flat() - a.Flat();
                // The cross product with a unit heading is the sideways distance from the lane
                // line. With heading (0, 1) and offset (0.2, 50) it gives 0.2, however far the car
                // has driven.
                widest = MathF.Max(widest, MathF.Abs(offset.X * heading.Y - offset.Y * heading.X));
            }
            world.Host.ScriptedInput.Release(Key.Up);

            output.WriteLine($"{straight:0} m of straight lane: {seconds:0.0} s at the throttle, up to {car.SpeedKmh:0} km/h, {widest:0.000} m off the lane line at most");
            // These two checks keep the result meaningful: a short street or a brief run would
            // give the car little chance to drift.
            Assert.True(straight > 300f);
            Assert.True(seconds > 10f);
            Assert.True(widest < 0.3f, $"wandered {widest:0.00} m from the lane line");
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    /// <summary>The lane that starts the longest run of lanes joined straight on through junctions without changing direction, and that run's length.</summary>
    private static (TrafficLane First, float Length) LongestStraight(TrafficNetwork traffic)
    {
        var best = (First: traffic.Lanes[0], Length: 0f);
        foreach (var first in traffic.Lanes)
        {
            var heading = Ground.Normalized(first.Points[^1].Flat() - first.Points[0].Flat());
            if (!IsStraight(first, heading)) continue;
            var lane = first;
            var length = 0f;
            // The cap of 50 lanes ends the search even if the lane links form a chain that does
            // not stop.
            for (var guard = 0; guard < 50; guard++)
            {
                // Projected from the start of the first lane, so gaps at junctions count too:
                // lanes covering 0 to 100 m and 120 to 250 m give 250, not 230.
                length = Vector2.Dot(lane.Points[^1].Flat() - first.Points[0].Flat(), heading);
                TrafficLane? next = null;
                foreach (var c in lane.Outgoing)
                    if (c.Turn == TurnKind.Straight && IsStraight(traffic.Lanes[c.ToLane], heading) && OnLine(traffic.Lanes[c.ToLane].Points[0], first, heading)) next = traffic.Lanes[c.ToLane];
                if (next == null) break;
                lane = next;
            }
            if (length > best.Length) best = (first, length);
        }
        return best;
    }

    /// <summary>
    /// Each segment must point within about 0.6 degrees of the heading (cosine 0.99995). Comparing
    /// with the fixed heading, not with the previous segment, stops a gentle curve from passing as
    /// many small bends.
    /// </summary>
    private static bool IsStraight(TrafficLane lane, Vector2 heading)
    {
        for (var i = 1; i < lane.Points.Length; i++)
            if (Vector2.Dot(Ground.Normalized(lane.Points[i].Flat() - lane.Points[i - 1].Flat()), heading) < 0.99995f) return false;
        return true;
    }

    /// <summary>
    /// True within 5 cm of the endless line through the first lane's start. Direction alone is not
    /// enough, since a parallel lane shifted to one side has the same heading.
    /// </summary>
    private static bool OnLine(Vector3 point, TrafficLane first, Vector2 heading)
    {
        var offset = point.Flat() - first.Points[0].Flat();
        return MathF.Abs(offset.X * heading.Y - offset.Y * heading.X) < 0.05f;
    }
}
