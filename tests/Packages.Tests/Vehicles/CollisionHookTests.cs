/*
 * Tests what a crash reports and what it does to the body mesh, by driving a car at full throttle
 * into a wall. CrashIntoWall prepares the car, its deformable box body, a recording handler and
 * the wall, and each test then drives for five seconds and inspects the handler and the mesh. The
 * damage switch decides both effects: with it off, no handler is called and no dent is made.
 */
using System.Numerics;
using Platform;
using Vehicles;

namespace Packages.Tests.Vehicles;

public sealed class CollisionHookTests
{
    private sealed class RecordingHandler : ICollisionHandler
    {
        /// <summary>
        /// One entry per call, so a single crash may add the same name several times.
        /// </summary>
        public readonly List<string> Hits = new();
        public float HardestHit;

        public void OnVehicleCollision(VehicleController vehicle, Collision collision)
        {
            Hits.Add(collision.Collider.Name);
            HardestHit = MathF.Max(HardestHit, collision.RelativeVelocity.Length());
        }
    }

    /// <summary>
    /// Needs a TestTrack to exist already, and leaves the driving to the caller. The wall is
    /// centred at z = 25 and 1 m thick, so the car meets its near face at 24.5.
    /// </summary>
    private static (RecordingHandler Handler, VehicleController Car, MeshRenderer Body) CrashIntoWall(bool useDamage)
    {
        var car = TestTrack.Car(Vector3.Zero);
        car.UseDamage = useDamage;
        var body = new SceneObject("body", car.Transform).AddComponent<MeshRenderer>();
        body.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        body.Mesh = MeshBuilder.Box(new Vector3(1.75f, 0.75f, 4.2f), Color.White);
        car.DeformableMeshes.Add(body);
        var handler = new RecordingHandler();
        car.AddCollisionHandler(handler);
        TestTrack.Wall(new Vector3(0f, 1f, 25f), new Vector3(10f, 2f, 1f));
        return (handler, car, body);
    }

    [Fact]
    public void With_damage_on_the_handler_hears_of_the_crash_and_the_body_is_dented_where_it_hit()
    {
        using var track = new TestTrack();
        var (handler, car, body) = CrashIntoWall(useDamage: true);
        // Keeps the mesh the body started with and a copy of its vertices, to tell a change in
        // place from a change on a new mesh.
        var shared = body.Mesh!;
        var built = shared.Vertices.ToArray();

        track.Drive(5f, () => car.Throttle = 1f);

        Assert.Contains("Wall", handler.Hits);
        Assert.True(handler.HardestHit > 5f);
        // Denting must give the body a mesh of its own. The first mesh may be used by other cars,
        // so its vertices have to stay as built.
        Assert.NotSame(shared, body.Mesh);
        Assert.Equal(built, shared.Vertices);
        var dented = body.Mesh!.Vertices;
        var front = Enumerable.Range(0, built.Length).Where(i => built[i].Z > 0f).ToList();
        var rear = Enumerable.Range(0, built.Length).Where(i => built[i].Z < 0f).ToList();
        // The car faces +Z, so built minus dented is positive where a front vertex was pushed
        // towards the rear.
        Assert.True(front.Max(i => built[i].Z - dented[i].Z) > 0.05f, "the front was pushed in");
        // The small tolerance covers float rounding at the deformation limit.
        Assert.All(front, i => Assert.True(built[i].Z - dented[i].Z <= car.Deformation.MaxDeformation + 1e-4f));
        Assert.All(rear, i => Assert.Equal(built[i], dented[i]));
        Assert.True(car.Deformation.DentCount > 0);
    }

    [Fact]
    public void With_damage_off_the_handler_hears_nothing_and_the_body_stays_whole()
    {
        using var track = new TestTrack();
        var (handler, car, body) = CrashIntoWall(useDamage: false);
        var mesh = body.Mesh;

        track.Drive(5f, () => car.Throttle = 1f);

        // Shows that the silence is not due to a missed wall: the body reaches 2.1 m ahead of the
        // car's origin, so a car held by the face at 24.5 stays near 22.4.
        Assert.True(car.Transform.Position.Z < 23f, "the car did hit the wall");
        Assert.Empty(handler.Hits);
        Assert.Same(mesh, body.Mesh);
        Assert.Equal(0, car.Deformation.DentCount);
    }

    [Fact]
    public void A_handler_that_removes_itself_while_told_is_not_told_again()
    {
        using var track = new TestTrack();
        var (handler, car, _) = CrashIntoWall(useDamage: true);
        var once = new SelfRemovingHandler();
        car.AddCollisionHandler(once);

        track.Drive(5f, () => car.Throttle = 1f);

        Assert.Equal(1, once.Calls);
        // The recording handler was added first and must still be told, although another handler
        // leaves the list during a call.
        Assert.NotEmpty(handler.Hits);
    }

    private sealed class SelfRemovingHandler : ICollisionHandler
    {
        public int Calls;

        public void OnVehicleCollision(VehicleController vehicle, Collision collision)
        {
            Calls++;
            // Changes the car's handler list while the car is in the middle of notifying it.
            vehicle.RemoveCollisionHandler(this);
        }
    }
}
