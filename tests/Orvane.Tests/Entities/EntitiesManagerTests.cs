/*
 * Checks how EntitiesManager fills its pool over the frames and lists the entities it has lent.
 */
using Orvane.Tests.Kit;

namespace Orvane.Tests.Entities;

public sealed class EntitiesManagerTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Create();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Twenty_five_entities_are_made_one_per_frame_and_more_are_made_on_demand()
    {
        // Stops as soon as the manager exists, because waiting for the full start could miss the
        // first counts.
        _world.Host.RunUntil(() => _world.Core.Get<EntitiesManager>() != null);
        var manager = _world.Core.Get<EntitiesManager>()!;
        var idleCounts = new List<int>();
        for (var frame = 0; frame < 30; frame++)
        {
            idleCounts.Add(manager.Pool.Count);
            _world.RunFrames(1);
        }

        // Each count is taken before its frame runs, so the 30 samples are 1 to 25 and then 25
        // five more times.
        Assert.Equal(Enumerable.Range(1, 25).Concat(Enumerable.Repeat(25, 5)), idleCounts);
        // The 26th request exceeds the 25 idle entities and makes a new one; ids are sorted
        // because lending order is not checked.
        var lent = Enumerable.Range(0, 26).Select(_ => manager.GetEntity()).ToList();
        Assert.Equal(Enumerable.Range(0, 26), lent.Select(e => e.Id).Order());
        Assert.Equal(26, manager.Entities.Count);
    }

    [Fact]
    public void An_entity_lent_again_is_listed_once()
    {
        _world.RunUntilStarted();
        var manager = _world.Core.Get<EntitiesManager>()!;

        var entity = manager.GetEntity();
        entity.ReturnToPool();
        manager.GetEntity();

        Assert.Single(manager.Entities);
    }
}
