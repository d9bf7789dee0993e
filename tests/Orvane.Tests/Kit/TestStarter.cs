/*
 * Logs the phases of the start-up chain around the base implementations and adds the test's
 * systems to the core in the last one. Batches must be filled before that phase is reached;
 * TestWorld waits for the closing "systems done" entry.
 */
using System.Collections;

namespace Orvane.Tests.Kit;

/// <summary>A scene starter whose systems are given by the test, one list per batch, one frame apart.</summary>
public sealed class TestStarter : Starter
{
    public List<Func<object[]>> Batches { get; } = new();

    public Journal Journal { get; } = new();

    protected override IEnumerator InitData()
    {
        Journal.Write("data");
        yield return base.InitData();
    }

    protected override IEnumerator InitManagers()
    {
        Journal.Write("managers");
        yield return base.InitManagers();
        Journal.Write("managers done");
    }

    protected override IEnumerator InitModules()
    {
        Journal.Write("modules");
        yield return base.InitModules();
    }

    protected override IEnumerator InitSystems()
    {
        yield return base.InitSystems();
        Journal.Write("systems");
        for (var i = 0; i < Batches.Count; i++)
        {
            // The factory is called only when its batch is due, so the systems are created in that
            // frame.
            foreach (var system in Batches[i]()) Core!.Add(system);
            Journal.Write($"batch {i + 1}");
            // No wait follows the last batch, so the closing entry falls in the same frame;
            // without batches it is written directly.
            if (i < Batches.Count - 1) yield return null;
        }
        Journal.Write("systems done");
    }
}
