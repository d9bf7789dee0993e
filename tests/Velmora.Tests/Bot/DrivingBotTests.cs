/*
 * Runs the bot in the full driving scene at a fixed 20 frames per second and judges it by where
 * the car ends up and how it got there. The tests share one pattern: open a world, set its frame
 * step, open the scene through BotScene, give the bot a destination, then run frames until its
 * state leaves Driving or a frame budget runs out. Between them they cover a plain drive, a
 * destination whose object is switched off, a blocked lane and a start against a wall. Events are
 * captured by a recorder added to the city starter's core, which has to happen before the drive
 * begins.
 */
using System.Numerics;
using Platform;
using Vehicles;
using Velmora;
using Velmora.Location;
using Velmora.Scenes.City;
using Velmora.Scenes.Game.Bot;
using Velmora.Tests.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Bot;

/// <summary>The bot drives the player's car through the real city, as a player would.</summary>
public sealed class DrivingBotTests
{
    /// <summary>
    /// Seconds per frame. Frame budgets depend on it: 4000 frames are 200 simulated seconds.
    /// </summary>
    private const float FrameStep = 1f / 20f;

    /// <summary>Slower than this on average, m/s, counts as a failed drive.</summary>
    private const float SlowestAverageSpeed = 6f;

    [Theory]
    [InlineData(PlaceId.Place24)]
    [InlineData(PlaceId.Place13)]
    [InlineData(PlaceId.Place0)]
    public void The_bot_drives_from_the_start_point_along_the_roads_and_stops_inside_the_place(PlaceId id)
    {
        using var world = new GameWorld();
        world.Host.FrameStep = FrameStep;
        try
        {
            var (scene, bot) = BotScene.Open(world);
            var city = CityLookup.City!;
            var place = city.Layout.PlaceOf(id)!;
            // The place's object must be active for the reached event to be raised; the test of
            // the inactive place shows the opposite case.
            city.PlaceObject(id)!.SetActive(true);
            var reached = new Recorder<PlaceReachedEvent>();
            CityLookup.Starter!.Core!.Add(reached);
            var car = CityLookup.PlayerCar!;

            Assert.True(bot.DriveTo(city.Layout, id));
            var route = bot.Route!;
            // The time allowed grows with the route: 600 m at 6 m/s is 100 s, or about 2000 frames
            // of 0.05 s.
            var limit = (int)(route.Length / SlowestAverageSpeed / FrameStep);
            var samples = 0;
            var onRoad = 0;
            var longestStep = 0f;
            var last = car.Transform.Position;
            for (var frame = 0; frame < limit && bot.State == BotState.Driving; frame++)
            {
                world.Host.RunFrames(1);
                var position = car.Transform.Position;
                longestStep = MathF.Max(longestStep, Vector3.Distance(last, position));
                last = position;
                samples++;
                // Being inside the destination's trigger counts as on the road, so pulling into a
                // place beside the street is not held against the bot. The car's height is
                // replaced by the trigger's centre height, which makes this a test of the ground
                // plan alone.
                if (city.Layout.Roads.IsOnRoad(position.Flat()) || place.Trigger.Contains(position with { Y = place.Trigger.Center.Y })) onRoad++;
            }

            // The loop also ends when the budget runs out, with the state still Driving, so this
            // assertion is what catches a drive that took too long.
            Assert.Equal(BotState.Arrived, bot.State);
            Assert.True(place.Trigger.Contains(car.Transform.Position with { Y = place.Trigger.Center.Y }), "the car stopped outside the place");
            Assert.True(car.SpeedKmh <= 5f);
            Assert.True(onRoad >= samples * 0.97f, $"on the road only {onRoad} of {samples} frames");
            // The bound is 25 m/s over one 0.05 s frame, 1.25 m. A longer step means the car was
            // moved rather than driven.
            Assert.True(longestStep < 25f * FrameStep, $"the car jumped {longestStep:F2} m in one frame");
            world.Host.RunSeconds(0.5f);
            Assert.NotEmpty(reached.Seen);
            Assert.All(reached.Seen, e => Assert.Equal(id, e.Id));
        }
        finally
        {
            // Runs even when an assertion throws, and before the world is disposed, so input
            // settings do not carry over into a later test.
            InputSettings.Reset();
        }
    }

    [Fact]
    public void A_place_the_bot_parks_in_is_reached_only_once_its_trigger_is_live()
    {
        using var world = new GameWorld();
        world.Host.FrameStep = FrameStep;
        try
        {
            var (scene, bot) = BotScene.Open(world);
            var reached = new Recorder<PlaceReachedEvent>();
            CityLookup.Starter!.Core!.Add(reached);
            var place = CityLookup.City!.PlaceObject(PlaceId.Place34)!;

            Assert.True(bot.DriveTo(CityLookup.City.Layout, PlaceId.Place34));
            Assert.True(world.Host.RunUntil(() => bot.State != BotState.Driving, 4000));
            Assert.Equal(BotState.Arrived, bot.State);
            // Arrival is the bot's own judgement and does not depend on the place being active, so
            // the car can be parked here with no event raised.
            Assert.False(place.ActiveSelf);
            world.Host.RunSeconds(0.5f);
            Assert.Empty(reached.Seen);

            // The car is already standing inside when the trigger comes alive, so the event has to
            // come from an overlap that exists at that moment, not from driving in.
            place.SetActive(true);
            world.Host.RunSeconds(0.5f);
            Assert.NotEmpty(reached.Seen);
            Assert.All(reached.Seen, e => Assert.Equal(PlaceId.Place34, e.Id));
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    [Fact]
    public void The_bot_waits_behind_a_traffic_car_in_its_lane_and_drives_on_when_it_has_gone()
    {
        using var world = new GameWorld();
        world.Host.FrameStep = FrameStep;
        try
        {
            var (scene, bot) = BotScene.Open(world);
            var car = CityLookup.PlayerCar!;
            Assert.True(bot.DriveTo(CityLookup.City!.Layout, PlaceId.Place34));
            var blocker = new SceneObject("Traffic car") { Layer = GameLayers.Traffic };
            var at = bot.Route!.PointAt(45f, 0);
            // A second point 2 m further along the route gives the lane's direction, so the
            // blocker faces the way the bot is travelling.
            var ahead = bot.Route.PointAt(47f, 0) - at;
            blocker.Transform.SetPositionAndRotation(at.At(0.8f), Ground.Facing(ahead));
            blocker.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4.2f);

            world.Host.RunSeconds(30f);
            // Waiting in a queue still counts as Driving, and the zero recoveries checked below
            // show that the bot did not mistake the queue for being stuck.
            Assert.Equal(BotState.Driving, bot.State);
            Assert.True(car.SpeedKmh < 1f, "the car did not stop behind the traffic car");
            // Turns the distance between centres into a bumper gap: 2.1 is half of the blocker's
            // 4.2 m length and 2 stands for half of the player's car. The accepted 1.5 to 6 m
            // therefore means centres 5.6 to 8.2 m apart.
            var gap = Vector3.Distance(car.Transform.Position, blocker.Transform.Position) - 2.1f - 2f;
            Assert.InRange(gap, 1.5f, 6f);
            Assert.Equal(0, bot.Recoveries);

            SceneObject.Destroy(blocker);
            Assert.True(world.Host.RunUntil(() => bot.State != BotState.Driving, 4000));
            Assert.Equal(BotState.Arrived, bot.State);
        }
        finally
        {
            InputSettings.Reset();
        }
    }

    [Fact]
    public void A_car_nosed_against_a_wall_backs_out_and_still_gets_there()
    {
        using var world = new GameWorld();
        world.Host.FrameStep = FrameStep;
        try
        {
            var (scene, bot) = BotScene.Open(world);
            var car = CityLookup.PlayerCar!;
            var start = CityLookup.City!.StartPoint.Transform;
            // Up on the pavement, nosed toward the buildings, with a wall just ahead of the bumper.
            var across = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * start.Rotation;
            var position = start.Position + start.Right * 4f + Vector3.UnitY * 0.3f;
            car.PlaceAt(position, across);
            var wall = new SceneObject("Wall");
            // The wall's centre is 4.5 m ahead of the car's position and the wall is 1 m thick, so
            // its near face is 4 m ahead, measured from the car's origin and not from its bumper.
            wall.Transform.SetPositionAndRotation(position + Vector3.Transform(Vector3.UnitZ, across) * 4.5f + Vector3.UnitY, across);
            wall.AddComponent<BoxCollider>().Size = new Vector3(12f, 3f, 1f);
            // The car was placed 0.3 m up, so it gets a second to drop and settle before the bot
            // plans from its position.
            world.Host.RunSeconds(1f);

            Assert.True(bot.DriveTo(CityLookup.City.Layout, PlaceId.Place34));
            Assert.True(world.Host.RunUntil(() => bot.State != BotState.Driving, 5000));

            Assert.Equal(BotState.Arrived, bot.State);
            // Arriving is not enough: without a recovery the wall would not have blocked the car
            // and the test would prove nothing.
            Assert.True(bot.Recoveries >= 1, "the car never had to back out");
        }
        finally
        {
            InputSettings.Reset();
        }
    }
}
