using System.Collections;
using Orvane;

namespace Velmora.Tests.Kit;

/// <summary>A scene starter that adds the data and system batches a test gives it, one frame apart, like the game's starters.</summary>
public sealed class BatchStarter : Starter
{
    public List<Func<object>> Data { get; } = new();
    public List<Func<object[]>> Batches { get; } = new();
    public bool IsDone { get; private set; }

    protected override IEnumerator InitData()
    {
        yield return base.InitData();
        foreach (var data in Data) Core!.Add(data());
    }

    protected override IEnumerator InitSystems()
    {
        yield return base.InitSystems();
        for (var i = 0; i < Batches.Count; i++)
        {
            foreach (var system in Batches[i]()) Core!.Add(system);
            if (i < Batches.Count - 1) yield return null;
        }
        IsDone = true;
    }
}
