/*
 * Drops a car onto a respawn zone under real physics and checks that only a body tagged as the
 * player is moved to the respawn point. Zone and Car build the two sides in the running
 * HeadlessHost, so the host has to be created first.
 */
using System.Numerics;
using Orvane;
using Platform;

namespace Velmora.Tests.Driving;

public sealed class RespawnZoneTests
{
    private static readonly Vector3 RespawnPosition = new(50f, 3f, 20f);

    private static Transform Zone(bool trigger)
    {
        var point = new SceneObject("RespawnPoint").Transform;
        point.SetPositionAndRotation(RespawnPosition, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f));
        var zone = new SceneObject("Zone");
        // With a height of 2, the box spans y from -3 to -1. The car's body starts with its
        // underside at y = 2 and so falls 3 m before it touches.
        zone.Transform.Position = new Vector3(0f, -2f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(40f, 2f, 40f);
        box.IsTrigger = trigger;
        zone.AddComponent<RespawnZone>().respawnPoint = point;
        return point;
    }

    /// <summary>A car entity whose body collider sits on a child object, as on the car models.</summary>
    private static SceneObject Car(string tag)
    {
        var car = new SceneObject("Car") { Tag = tag };
        car.AddComponent<EntityMono>();
        car.AddComponent<Rigidbody>();
        var body = new SceneObject("Body", car.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        body.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        car.Transform.Position = new Vector3(0f, 2f, 0f);
        return car;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_player_car_falling_into_a_zone_is_put_back_whole_on_the_respawn_point(bool trigger)
    {
        using var host = new HeadlessHost();
        var point = Zone(trigger);
        var car = Car(RespawnZone.PlayerTag);

        Assert.True(host.RunUntil(() => Vector3.Distance(car.Transform.Position, RespawnPosition) < 1f, 180),
            "the car was not moved to the respawn point");
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        var turned = Quaternion.Dot(car.Transform.Rotation, point.Rotation);
        Assert.True(MathF.Abs(turned) > 0.999f);
    }

    [Fact]
    public void A_body_not_tagged_as_the_player_falls_on()
    {
        using var host = new HeadlessHost();
        // The zone must be a trigger here, because a solid box would hold the car up and it could
        // not fall on.
        Zone(trigger: true);
        var car = Car("Untagged");

        host.RunSeconds(2f);

        Assert.True(car.Transform.Position.Y < -1f);
    }
}
