/*
 * Drives moving bodies through trigger zones and into a wall, and checks which events reach the
 * global bus and which reach the entities involved. Each test builds its scene objects, runs a
 * frame or two so that their entities exist, and then attaches its recorders, since listening
 * through an uninitialised EntityMono has no effect. The world then runs for a fixed time and the
 * recorded events are compared. Start positions and speeds are chosen so that the wanted contacts
 * fall inside that time.
 */
using System.Numerics;
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Entities;

public sealed class CollisionComponentTests
{
    private sealed class Recorder : IListen<TriggerEnterEvent>, IListen<TriggerExitEvent>, IListen<CollisionEnterEvent>
    {
        /// <summary>
        /// The three lists run in parallel: Note appends to each once per event, so one index
        /// describes the same event in all of them.
        /// </summary>
        public readonly List<string> Heard = new();
        public readonly List<object?> Sources = new();
        public readonly List<Collider?> Others = new();

        public void handleCallback(TriggerEnterEvent e) => Note("enter", e.Source, e.Other);
        public void handleCallback(TriggerExitEvent e) => Note("exit", e.Source, e.Other);
        /// <summary>
        /// This event is recorded without a collider; the null keeps Others aligned with the other
        /// two lists.
        /// </summary>
        public void handleCallback(CollisionEnterEvent e) => Note("hit", e.Source, null);

        private void Note(string what, object? source, Collider? other)
        {
            Heard.Add(what);
            Sources.Add(source);
            Others.Add(other);
        }

        public void ListenGlobally()
        {
            this.ListenGlobalEvent<TriggerEnterEvent>();
            this.ListenGlobalEvent<TriggerExitEvent>();
            this.ListenGlobalEvent<CollisionEnterEvent>();
        }

        public void ListenOn(IEntity entity)
        {
            entity.ListenEvent<TriggerEnterEvent>(this);
            entity.ListenEvent<TriggerExitEvent>(this);
            entity.ListenEvent<CollisionEnterEvent>(this);
        }
    }

    private static EntityMono Zone(Vector3 at)
    {
        var zone = new SceneObject("zone");
        zone.Transform.Position = at;
        // A size of 4 puts the faces 2 units from the centre, which the contact times in the tests
        // depend on.
        zone.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 4);
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var mono = zone.AddComponent<EntityMono>();
        mono.AutoInitialize = true;
        zone.AddComponent<CollisionComponent>();
        return mono;
    }

    private static SceneObject Mover(Vector3 at, Vector3 velocity, bool asEntity)
    {
        var car = new SceneObject("car");
        car.Transform.Position = at;
        car.AddComponent<BoxCollider>().Size = Vector3.One;
        var body = car.AddComponent<Rigidbody>();
        // Without gravity the body stays on its line, so contact times follow from start position
        // and velocity alone.
        body.UseGravity = false;
        body.Velocity = velocity;
        if (asEntity) car.AddComponent<EntityMono>().AutoInitialize = true;
        return car;
    }

    [Fact]
    public void A_trigger_between_two_scene_entities_gives_one_global_and_two_local_events_each_way()
    {
        using var world = TestWorld.Started();
        var zone = Zone(Vector3.Zero);
        // The car is 1 wide and the zone reaches x = -2, so they touch when the car's centre is at
        // -2.5 and part at 2.5. At 6 units a second that is about 0.58 s and 1.42 s, after the
        // recorders are attached and well within the run.
        var car = Mover(new Vector3(-6, 0, 0), new Vector3(6, 0, 0), asEntity: true).GetComponent<EntityMono>()!;
        world.RunFrames(2);
        var global = new Recorder();
        global.ListenGlobally();
        var onZone = new Recorder();
        onZone.ListenOn(zone);
        var onCar = new Recorder();
        onCar.ListenOn(car);

        world.Host.RunSeconds(2.5f);

        Assert.Equal(["enter", "exit"], global.Heard);
        // The global event names the zone's EntityMono as source, while each local event names the
        // LocalEntity of the opposite side.
        Assert.All(global.Sources, s => Assert.Same(zone, s));
        Assert.Equal(["enter", "exit"], onZone.Heard);
        Assert.All(onZone.Sources, s => Assert.Same(car.LocalEntity, s));
        Assert.All(onZone.Others, o => Assert.Same(car.GetComponent<BoxCollider>(), o));
        Assert.Equal(["enter", "exit"], onCar.Heard);
        Assert.All(onCar.Sources, s => Assert.Same(zone.LocalEntity, s));
        // The collider is passed to the zone's listeners alone; the car's side gets null.
        Assert.All(onCar.Others, Assert.Null);
    }

    [Fact]
    public void A_trigger_with_a_plain_collider_gives_only_the_global_event()
    {
        using var world = TestWorld.Started();
        var zone = Zone(Vector3.Zero);
        // Half a second at 6 units a second moves the car from -4 to about -1, so it enters the
        // zone but has not left it when the run ends.
        Mover(new Vector3(-4, 0, 0), new Vector3(6, 0, 0), asEntity: false);
        world.RunFrames(2);
        var global = new Recorder();
        global.ListenGlobally();
        var onZone = new Recorder();
        onZone.ListenOn(zone);

        world.Host.RunSeconds(0.5f);

        Assert.Equal(["enter"], global.Heard);
        Assert.Empty(onZone.Heard);
    }

    [Fact]
    public void A_collision_between_real_bodies_reaches_the_global_bus_and_the_hit_entity()
    {
        using var world = TestWorld.Started();
        var wall = new SceneObject("wall");
        // The wall's near face is at x = 2.5 and the car's front starts at 0.5, so the gap of 2
        // closes in about 0.25 s at speed 8.
        wall.Transform.Position = new Vector3(3, 0, 0);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 4, 4);
        var wallEntity = wall.AddComponent<EntityMono>();
        wallEntity.AutoInitialize = true;
        wall.AddComponent<CollisionComponent>();
        var car = Mover(Vector3.Zero, new Vector3(8, 0, 0), asEntity: true).GetComponent<EntityMono>()!;
        world.RunFrames(1);
        var global = new Recorder();
        global.ListenGlobally();
        var onWall = new Recorder();
        onWall.ListenOn(wallEntity);

        world.Host.RunSeconds(1f);

        Assert.Equal("hit", Assert.Single(global.Heard));
        Assert.Same(wallEntity, global.Sources[0]);
        Assert.Equal("hit", Assert.Single(onWall.Heard));
        Assert.Same(car.LocalEntity, onWall.Sources[0]);
    }
}
