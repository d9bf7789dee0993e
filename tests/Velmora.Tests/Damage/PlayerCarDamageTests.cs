/*
 * Crashes the player's car in CrashLane and checks what breaks, what stays whole and whether the
 * car still drives. Damage builds up over repeated lane.Run calls, since each run puts the same
 * car back at its starting point without repairing it. The other tests damage parts directly
 * through GetDamage, switch damage off and on through the car's entity, or count collision
 * triangles. AssertFinite is called frame by frame in the long simulations, so a physics blow-up
 * is reported where it starts.
 */
using System.Numerics;
using DamageSystem;
using Platform;
using Vehicles;
using Velmora.Cars;
using Velmora.Tests.Kit;

namespace Velmora.Tests.Damage;

/// <summary>The player's car as the game builds it, crashed with the real vehicle controller.</summary>
public sealed class PlayerCarDamageTests
{
    private static readonly string[] Doors = ["door_FL", "door_RL", "door_FR", "door_RR"];

    [Fact]
    public void Glancing_crashes_at_60_kmh_swing_a_door_open_crack_then_shatter_its_window_and_the_car_drives_on()
    {
        using var host = new HeadlessHost(seed: 3);
        var lane = new CrashLane(host);
        var window = lane.Part<GlassBreakablePart>("glass_FL");
        var shards = lane.Root.GetComponent<GlassShards>()!.Shards!;
        var crackedFirst = false;
        var shardsWhenShattered = 0;
        // Both values are read at the moment of breaking, because the runs that follow change the
        // particle count. The shards must therefore already be emitted when this handler is
        // called.
        window.OnBroken += _ =>
        {
            crackedFirst = window.IsHalfBreaked;
            shardsWhenShattered = shards.ParticleCount;
        };

        for (var run = 0; run < 8; run++) lane.Run(_ => AssertFinite(lane));

        // Guards the setup: if the controller missed the intended speed, the damage checked below
        // would say little.
        Assert.All(lane.Impacts, kmh => Assert.InRange(kmh, 55f, 70f));
        Assert.Contains(Doors, name => lane.Part<HingJointBreakablePart>(name) is { IsHalfBreaked: true } door && MathF.Abs(door.HingeJoint!.Angle) > 5f);
        Assert.True(window.IsDestroyed, "the front-left window should have shattered");
        Assert.True(crackedFirst, "the window should have cracked before it shattered");
        Assert.True(shardsWhenShattered > 20, $"glass shards should fly when the window goes, saw {shardsWhenShattered}");
        Assert.True(lane.Car.Deformation.DentCount > 0, "the body should be dented");
        // Only the left side met the wall, so that is where the paint is scratched.
        var sides = lane.Scratches.ConvertAll(uv => PaintAtlas.SideOf(lane.Root, uv));
        // SideOf gives a negative x on the left. A scratch on no painted face gives NaN, which
        // satisfies neither this comparison nor the next.
        Assert.True(sides.Count(x => x < 0f) > 20, $"the left side should be scratched, scratches at car x {string.Join(", ", sides)}");
        // The 0.2 leaves room for scratches around the car's middle, such as on the hood or a
        // bumper.
        Assert.DoesNotContain(sides, x => x > 0.2f);

        // A quarter turn about Y points the car along X, parallel to the wall and 40 m from it, so
        // it has a clear stretch to drive.
        lane.Car.PlaceAt(new Vector3(0f, 0.3f, -40f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        host.RunSeconds(1f);
        lane.Car.Throttle = 1f;
        host.RunSeconds(4f);
        Assert.True(lane.Car.SpeedKmh > 30f, $"the crashed car should still drive, it reached {lane.Car.SpeedKmh:F0} km/h");
        Assert.Equal(4, lane.Car.GroundedWheelCount);
        // An up vector with Y above 0.98 means a tilt of less than about 11.5 degrees.
        Assert.True(lane.Car.Transform.Up.Y > 0.98f);
    }

    [Fact]
    public void With_damage_turned_off_on_the_car_entity_the_same_crashes_leave_it_whole_until_it_is_turned_on_again()
    {
        using var world = new GameWorld();
        world.StartScene([]);
        var lane = new CrashLane(world.Host);
        // The entity is created by hand here, and this must come before LocalEntity is read.
        lane.Entity.OnCreate();
        var entity = lane.Entity.LocalEntity!;
        // The configuration has to be that of the model CrashLane builds by default.
        entity.SendEvent(new ConfigSetEvent(CarCatalogue.Load().Cars.First(car => car.Id == (ushort)CarId.VAZ_2106)));

        entity.SendEvent(new SetAllowDamageEvent { Value = false });
        for (var run = 0; run < 3; run++) lane.Run();

        // Health must equal full health exactly, so even a slight hit that breaks nothing would
        // fail.
        Assert.All(lane.Root.GetComponentsInChildren<BreakableBase>(), part => Assert.Equal(part.FullHealth, part.CurrentHealth));
        Assert.Empty(lane.Scratches);
        Assert.Equal(0, lane.Car.Deformation.DentCount);
        Assert.False(lane.Car.UseDamage);

        // The same car then takes a single run, which shows that the earlier runs were harmless
        // because of the switch and not because the crash was too soft.
        entity.SendEvent(new SetAllowDamageEvent { Value = true });
        lane.Run();

        Assert.Contains(lane.Root.GetComponentsInChildren<BreakableBase>(), part => part.CurrentHealth < part.FullHealth);
        Assert.NotEmpty(lane.Scratches);
        Assert.True(lane.Car.Deformation.DentCount > 0);
    }

    [Fact]
    public void Parts_that_fall_off_leave_the_car_alone_and_are_swept_away_after_a_while()
    {
        using var host = new HeadlessHost(seed: 5);
        var lane = new CrashLane(host);
        host.RunSeconds(1f);
        var rest = lane.Car.Transform.Position;
        var panels = lane.Root.GetComponentsInChildren<PhysicsBreakablePart>();
        var windows = lane.Root.GetComponentsInChildren<GlassBreakablePart>();

        // One blow of a panel's full health need not finish it, so the blows repeat until it
        // reports itself broken.
        foreach (var panel in panels)
            while (!panel.IsBroken) panel.GetDamage(panel.health);
        host.RunSeconds(4f);

        var sweeper = lane.Root.GetComponent<FallenPartsSweeper>()!;
        Assert.Equal(panels.Count, sweeper.FallenCount);
        // A fallen panel must leave the car's hierarchy, or it would go on moving with the car,
        // and must change to the debris layer.
        Assert.All(panels, panel =>
        {
            Assert.Null(panel.Transform.Parent);
            Assert.Equal(GameLayers.Debris, panel.SceneObject.Layer);
        });
        // No window was hit directly: losing the panels alone has to destroy them.
        Assert.All(windows, window => Assert.True(window.IsDestroyed));
        var shards = lane.Root.GetComponent<GlassShards>()!.Shards!;
        Assert.InRange(shards.ParticleCount, 0, shards.MaxParticles);
        // Ten loose parts tumbling off it neither move nor lift the car standing among them.
        Assert.True(Vector3.Distance(rest, lane.Car.Transform.Position) < 0.1f, $"the car moved from {rest} to {lane.Car.Transform.Position}");
        Assert.Equal(4, lane.Car.GroundedWheelCount);

        // The panels fell before the four seconds already simulated, so waiting the full lying and
        // shrinking times leaves that much margin.
        host.RunSeconds(sweeper.LyingSeconds + sweeper.ShrinkSeconds);

        Assert.Equal(0, sweeper.FallenCount);
        Assert.All(panels, panel => Assert.False(SceneObject.IsAlive(panel.SceneObject)));
    }

    [Fact]
    public void A_long_bumpy_drive_with_panels_hanging_loose_stays_finite_upright_and_never_launches()
    {
        using var host = new HeadlessHost(seed: 11);
        var lane = new CrashLane(host);
        // Places bumps 9 m apart from z = -300 to 51, with x cycling through -1.5, 0 and 1.5 and
        // the yaw from -0.5 to 0.5 radians, so left and right wheels are hit unevenly. Each box is
        // 0.18 high and centred at ground level, so 0.09 m sticks out.
        for (var i = 0; i < 40; i++)
        {
            var bump = new SceneObject($"Bump {i}") { Layer = GameLayers.Props };
            bump.Transform.SetPositionAndRotation(new Vector3((i % 3 - 1) * 1.5f, 0f, -300f + i * 9f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, (i % 5 - 2) * 0.25f));
            bump.AddComponent<BoxCollider>().Size = new Vector3(3f, 0.18f, 0.8f);
        }
        string[] hinged = ["hood", "trunk", "bumper_F", "bumper_R", .. Doors];
        foreach (var name in hinged)
            lane.Part<HingJointBreakablePart>(name).GetDamage(40f);
        lane.Car.PlaceAt(new Vector3(0f, 0.3f, -320f), Quaternion.Identity);
        host.RunSeconds(1f);
        var body = lane.Car.Rigidbody!;
        var fastest = 0f;

        // At 60 frames a second this is 40 seconds. The steering swings left and right about every
        // 283 frames (2π times 45), just under five seconds.
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            lane.Car.Throttle = lane.Car.SpeedKmh < 70f ? 0.8f : 0f;
            lane.Car.Steer = 0.15f * MathF.Sin(frame / 45f);
            host.RunFrames(1);
            AssertFinite(lane);
            fastest = MathF.Max(fastest, MathF.Abs(body.Velocity.Y));
            // An up Y of 0.7 corresponds to a tilt of about 45 degrees.
            Assert.True(lane.Car.Transform.Up.Y > 0.7f, $"the car tipped over at frame {frame}");
            if (lane.Car.Transform.Position.Z > 80f) lane.Car.PlaceAt(new Vector3(0f, 0.3f, -320f), Quaternion.Identity);
        }

        Assert.True(fastest < 4f, $"the car was thrown up or down at {fastest:F1} m/s");
    }

    [Fact]
    public void Every_car_model_carries_only_its_outer_paint_as_triangles_while_whole()
    {
        using var host = new HeadlessHost();
        foreach (var id in Scenes.CarModels.All)
        {
            var car = Scenes.Game.DrivableCar.PlayerTemplate(id).Instantiate();
            var carried = 0;
            var rendered = 0;
            // Convex colliders are left out, as only the others carry their triangles into the
            // physics step one by one.
            foreach (var collider in car.GetComponentsInChildren<MeshCollider>())
                if (!collider.Convex) carried += collider.TriangleCount;
            foreach (var name in CarPartNames.Painted)
                if (car.Transform.Find(name) is { } part) rendered += part.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount;
            // Every triangle rides on the moving car and costs the physics step; the skins keep that to a fraction.
            Assert.InRange(carried, 1, rendered / 3);
            SceneObject.Destroy(car);
            host.RunFrames(1);
        }
    }

    /// <summary>
    /// Adding the three components tests them together: a NaN or an infinity in any one makes the
    /// sum non-finite. The bodies are gathered afresh on each call from the car's hierarchy as it
    /// then stands.
    /// </summary>
    private static void AssertFinite(CrashLane lane)
    {
        foreach (var body in lane.Root.GetComponentsInChildren<Rigidbody>())
        {
            Assert.True(float.IsFinite(body.Position.X + body.Position.Y + body.Position.Z), $"{body.Name} is at {body.Position}");
            Assert.True(float.IsFinite(body.Velocity.X + body.Velocity.Y + body.Velocity.Z), $"{body.Name} moves at {body.Velocity}");
        }
    }
}
