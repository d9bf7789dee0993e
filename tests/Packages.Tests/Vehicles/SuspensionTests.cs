/*
 * Tests how a car finds its wheels, settles on its springs and copes with being rebuilt or moved.
 * Most cars come from TestTrack.Car, while two are put together by hand to try explicit
 * VehicleWheel components and a missing rear axle. Wheels are added after the controller in both
 * ways, so the setup is judged only once frames have run. Resting height is checked against y = 0,
 * because a car is built with its wheels touching the ground there.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class SuspensionTests
{
    [Theory]
    [MemberData(nameof(Profiles.All), MemberType = typeof(Profiles))]
    public void A_car_settles_on_its_springs_and_does_not_drift(string profile)
    {
        using var track = new TestTrack();
        // Starts away from the origin, so the drift below is measured from (3, -2) and a car
        // pulled to zero would fail.
        var car = TestTrack.Car(new Vector3(3f, 0f, -2f), Profiles.Named(profile));

        track.Drive(2f);

        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(car.Rigidbody!.Velocity.Length() < 0.01f, $"still moving at {car.Rigidbody.Velocity.Length():0.000} m/s");
        var place = car.Transform.Position;
        Assert.True(new Vector2(place.X - 3f, place.Z + 2f).Length() < 0.01f, $"drifted to {place}");
        // The wheel objects were put where the wheels rest, so the body rests where it was built.
        Assert.True(MathF.Abs(place.Y) < 0.03f, $"rests at height {place.Y:0.000}");
        Assert.True(MathF.Abs(TestTrack.RollDegrees(car)) < 0.2f && MathF.Abs(TestTrack.PitchDegrees(car)) < 0.5f);
    }

    [Fact]
    public void A_car_dropped_onto_the_road_lands_on_its_wheels_and_comes_to_rest()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(new Vector3(0f, 1.2f, 0f));

        // The first moment with all four wheels down, or NaN if that does not come within 2 s. The
        // car may still bounce then, so three more seconds pass before the resting checks.
        var landed = track.SecondsUntil(() => car.GroundedWheelCount == 4, 2f);
        track.Drive(3f);

        Assert.False(float.IsNaN(landed));
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(car.Rigidbody!.Velocity.Length() < 0.02f);
        Assert.True(MathF.Abs(car.Transform.Position.Y) < 0.03f, $"rests at height {car.Transform.Position.Y:0.000}");
    }

    [Fact]
    public void Explicit_wheel_components_are_used_and_their_corners_are_read_from_where_they_sit()
    {
        using var track = new TestTrack();
        // No rigidbody is added, because the controller is expected to supply it.
        var root = new SceneObject("Custom car") { Layer = TestTrack.CarLayer };
        root.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 0.7f, 4f);
        root.GetComponent<BoxCollider>()!.Center = new Vector3(0f, 0.75f, 0f);
        var car = root.AddComponent<VehicleController>();
        // The wheels hang one level below the root and share one name, so they can be found only
        // by their component, and their corners only by their position.
        var axle = new SceneObject("Axles", root.Transform);
        var wheels = new List<VehicleWheel>();
        foreach (var (x, z) in new[] { (-0.75f, 1.3f), (0.75f, 1.3f), (-0.75f, -1.3f), (0.75f, -1.3f) })
        {
            var wheel = new SceneObject("Wheel", axle.Transform).AddComponent<VehicleWheel>();
            wheel.Transform.LocalPosition = new Vector3(x, 0.33f, z);
            wheel.Radius = 0.33f;
            wheels.Add(wheel);
        }
        car.CanControl = true;
        car.UseExternalInput = true;
        car.Steer = 1f;

        track.Drive(1f);

        // The order counts as well: front left, front right, rear left, rear right, as they were
        // created. The index checks below rely on it.
        Assert.Equal(wheels, car.Wheels);
        Assert.True(root.GetComponent<Rigidbody>() != null, "the controller adds the rigidbody it needs");
        Assert.True(wheels[0].SteerAngle > 10f && wheels[1].SteerAngle > 10f, "the front wheels steer");
        Assert.Equal(0f, wheels[2].SteerAngle);
        Assert.True(wheels[1].SteerAngle > wheels[0].SteerAngle, "turning right, the right front wheel is on the inside and turns more");
        Assert.Equal(4, car.GroundedWheelCount);
    }

    [Fact]
    public void A_car_without_a_rear_axle_is_not_driven()
    {
        using var track = new TestTrack();
        var root = new SceneObject("Broken car") { Layer = TestTrack.CarLayer };
        // With no usable wheels nothing would hold the body up, so gravity is turned off to keep
        // it from falling and gaining speed.
        root.AddComponent<Rigidbody>().UseGravity = false;
        var car = root.AddComponent<VehicleController>();
        car.CanControl = true;
        car.UseExternalInput = true;
        car.Throttle = 1f;
        new SceneObject("FL", root.Transform).Transform.LocalPosition = new Vector3(-0.7f, 0.3f, 1.2f);
        new SceneObject("FR", root.Transform).Transform.LocalPosition = new Vector3(0.7f, 0.3f, 1.2f);

        // Full throttle is set throughout, so a speed of exactly zero shows that the controller
        // applies no drive.
        track.Drive(0.2f);

        Assert.False(car.IsSetUp);
        Assert.Empty(car.Wheels);
        Assert.Equal(0f, car.SpeedKmh);
    }

    [Fact]
    public void Rebuilding_a_driven_car_measures_its_wheels_where_they_were_put()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        // Driving first moves the wheel objects on their springs and spins them, so their current
        // pose is no longer the one they were built with.
        track.Drive(2f, () => car.Throttle = 1f);

        // The with expression makes a changed copy, so the shared saloon profile keeps its own
        // mass for other tests.
        car.Settings = VehicleSettings.Saloon with { Mass = 1400f };
        car.PlaceAt(new Vector3(0f, 0f, -20f), Quaternion.Identity);
        track.Drive(2f, () => car.Throttle = 0f);

        Assert.Equal(1400f, car.Rigidbody!.Mass);
        Assert.True(car.Rigidbody.Velocity.Length() < 0.01f);
        Assert.True(MathF.Abs(car.Transform.Position.Y) < 0.03f, $"rests at height {car.Transform.Position.Y:0.000}");
        // Adding 20 gives the distance from z = -20. The car was at speed before PlaceAt, so
        // staying within 5 cm shows that its motion was dropped.
        Assert.True(MathF.Abs(car.Transform.Position.Z + 20f) < 0.05f, $"placed at rest, it stays put, but is at {car.Transform.Position}");
        // Had the wheels been measured again from where the springs had moved them, the front left
        // one would now rest away from its first position. Up to 3 cm is allowed for the springs.
        Assert.Equal(new Vector3(-0.76f, car.Settings.WheelRadius, 1.3f), car.Transform.Find("FL")!.LocalPosition, new Vector3Comparer(0.03f));
    }

    [Fact]
    public void A_moving_car_moved_by_its_transform_lands_there_and_drives_on()
    {
        using var track = new TestTrack();
        var car = TestTrack.Car(Vector3.Zero);
        track.SpeedUpTo(car, 50f);

        // What a respawn zone does: the car goes to the respawn point, keeping its motion.
        car.Transform.SetPositionAndRotation(new Vector3(30f, 0f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        // Keeps the highest point of the whole second, so a short hop that has settled by the end
        // still fails.
        var highest = 0f;
        track.Drive(1f, () =>
        {
            car.Throttle = 0.3f;
            highest = MathF.Max(highest, car.Transform.Position.Y);
        });

        Assert.True(highest < 0.1f, $"the car jumped to {highest:0.00} m");
        Assert.Equal(4, car.GroundedWheelCount);
        Assert.True(car.Transform.Up.Y > 0.99f);
    }

    /// <summary>
    /// Lets Assert.Equal accept vectors that lie within a given distance of each other.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors that count as equal can have different components, so a hash made from them
        /// could differ. One constant keeps equal vectors on equal hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
