/*
 * Tests FactorySpawn as a module of a started world: pooled spawning and return, lookup by id, and
 * the spreading of the registration pass over frames. WorldWith hands the factory to the starter
 * and runs the start-up chain to its end. Templates made by MarkerTemplate carry a Marker that
 * counts hand-outs and can log each build in a journal, which is how the tests tell reuse from a
 * new copy.
 */
using System.Numerics;
using Orvane.Tests.Kit;
using Platform;

namespace Orvane.Tests.Factories;

public sealed class FactorySpawnTests
{
    private sealed class Marker : PoolableComponent
    {
        /// <summary>
        /// Goes up at each hand-out, not just at creation, so a reused copy reaches 2.
        /// </summary>
        public int HandOuts;
        public override void OnCreate() => HandOuts++;
    }

    /// <summary>
    /// The callback runs when a copy is built, so a journal entry shows in which frame that
    /// happened.
    /// </summary>
    private static SceneTemplate MarkerTemplate(string name, Journal? journal = null) => new(name, root =>
    {
        journal?.Write(name);
        root.AddComponent<Marker>();
    });

    private static TestWorld WorldWith(FactorySpawn factory)
    {
        var world = TestWorld.Create();
        // The modules must be set before the frames run that take the chain through its module
        // step.
        world.Starter.Modules = [factory];
        world.RunUntilStarted();
        return world;
    }

    [Fact]
    public void Spawns_a_pooled_copy_in_place_and_takes_it_back_for_the_next_spawn()
    {
        var factory = new FactorySpawn { Nodes = { new ObjectsSpawnNode(3, MarkerTemplate("car"), 2) } };
        using var world = WorldWith(factory);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);

        var car = factory.Spawn(3, new Vector3(12, 1, 0), Quaternion.Identity, parent.Transform)!;

        Assert.True(car.ActiveInHierarchy);
        Assert.Same(parent.Transform, car.Transform.Parent);
        // The spawn position is a world position: x 12 under a parent at 10 becomes local 2.
        Assert.Equal(new Vector3(2, 1, 0), car.Transform.LocalPosition);
        Assert.Equal(1, car.GetComponent<Marker>()!.HandOuts);

        car.GetComponent<Marker>()!.ReturnToPool();
        Assert.False(car.ActiveInHierarchy);
        // The returned copy is handed out again although two were asked for in the node.
        Assert.Same(car, factory.Spawn(3, Vector3.Zero, Quaternion.Identity, null));
        Assert.Equal(2, car.GetComponent<Marker>()!.HandOuts);
    }

    [Fact]
    public void An_unknown_id_gives_nothing_and_two_nodes_with_one_id_always_use_the_first()
    {
        var first = MarkerTemplate("first");
        var factory = new FactorySpawn { Nodes = { new ObjectsSpawnNode(1, first, 1), new ObjectsSpawnNode(1, MarkerTemplate("second"), 1) } };
        using var world = WorldWith(factory);

        Assert.Null(factory.Spawn(9, Vector3.Zero, Quaternion.Identity, null));
        Assert.Null(world.Core.Spawn<Marker>(9));
        Assert.Same(first, factory.GetTemplate(1));
        Assert.Equal("first", factory.Spawn(1, Vector3.Zero, Quaternion.Identity, null)!.Name);
        Assert.Equal("first", factory.Spawn<Marker>(1, parent: null)!.Name);
    }

    [Fact]
    public void The_registration_pass_pauses_only_at_every_fifth_node_and_only_sometimes()
    {
        // A pause is left to chance, so one seed may show none. Thirty seeds are run and the
        // places gathered, to show that both possible places do occur.
        var pausesSeen = new HashSet<int>();
        for (var seed = 0; seed < 30; seed++)
        {
            var journal = new Journal();
            var factory = new FactorySpawn();
            // One copy per node makes one journal entry per node, so an entry's index gives its
            // node.
            for (var i = 1; i <= 12; i++) factory.Nodes.Add(new ObjectsSpawnNode((ushort)i, MarkerTemplate("n" + i, journal), 1));
            // Were this node counted, the pauses would come one entry earlier, before nodes 4 and
            // 9.
            factory.Nodes.Insert(3, new ObjectsSpawnNode(99, null, 4)); // nodes without a template do not count
            using var world = TestWorld.Create();
            // Seeding comes after Create, which makes its host with a fixed seed of its own.
            GameRandom.Seed(seed);
            world.Starter.Modules = [factory];
            world.RunUntilStarted();
            // Gives a registration pass that is still pausing the frames to finish.
            world.RunFrames(3);

            var entries = journal.Entries;
            Assert.Equal(12, entries.Count);
            for (var i = 1; i < entries.Count; i++)
            {
                // Equal frames mean no pause between the two builds; a change at index 4 means a
                // pause before node 5.
                if (entries[i].Frame == entries[i - 1].Frame) continue;
                var node = i + 1;
                Assert.True(node is 5 or 10, $"paused before node {node}");
                pausesSeen.Add(node);
            }
        }
        Assert.Equal([5, 10], pausesSeen.Order());
    }

    [Fact]
    public void Spawning_before_the_pass_reached_a_node_makes_a_copy_on_demand()
    {
        // A count of 0 preloads nothing, so the spawn has to build its copy itself.
        var factory = new FactorySpawn { Nodes = { new ObjectsSpawnNode(2, MarkerTemplate("late"), 0) } };
        using var world = WorldWith(factory);

        Assert.NotNull(factory.Spawn<Marker>(2, Vector3.One));
    }
}
