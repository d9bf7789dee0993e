/*
 * Turns lifecycle calls into journal lines of the form "FirstSystem tick", so a test can compare
 * the order of calls across systems as plain text. The systems share the journal passed to them.
 */
namespace Orvane.Tests.Kit;

/// <summary>A system that writes every lifecycle call it receives into a journal, tagged with its name.</summary>
public abstract class Probe(Journal journal) : SystemBase, IAwake, IStart, ITick, ITickLate
{
    protected Journal Journal { get; } = journal;

    /// <summary>
    /// GetType gives the runtime type, so each subclass gets its own tag without any code.
    /// </summary>
    private string Name => GetType().Name;

    public override void Activate() => Journal.Write($"{Name} activate");
    public override void Deactivate() => Journal.Write($"{Name} deactivate");
    public void OnAwake() => Journal.Write($"{Name} awake");
    public void OnStart() => Journal.Write($"{Name} start");
    public void Tick() => Journal.Write($"{Name} tick");
    public void LateTick() => Journal.Write($"{Name} late");
}

public sealed class FirstSystem(Journal journal) : Probe(journal);
public sealed class SecondSystem(Journal journal) : Probe(journal);
public sealed class ThirdSystem(Journal journal) : Probe(journal);
