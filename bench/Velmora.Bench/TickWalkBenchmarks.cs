/*
 * Measures what ManagerUpdate adds to calling Tick on 1,000 objects directly. Setup puts the same
 * Ticker objects in the array and in the dispatcher, so both benchmarks do equal work per object
 * and the difference is the cost of the walk.
 */
using BenchmarkDotNet.Attributes;
using Orvane;

namespace Velmora.Bench;

/// <summary>One frame's tick walk over 1,000 registered objects, against a bare loop over an array.</summary>
[MemoryDiagnoser]
public class TickWalkBenchmarks
{
    private const int Objects = 1_000;

    private readonly ManagerUpdate _dispatcher = new();
    private readonly ITick[] _array = new ITick[Objects];

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Objects; i++)
        {
            var ticker = new Ticker();
            _array[i] = ticker;
            _dispatcher.Add(ticker);
        }
    }

    [Benchmark(Baseline = true)]
    public void ArrayLoop()
    {
        var array = _array;
        for (var i = 0; i < array.Length; i++) array[i].Tick();
    }

    [Benchmark]
    public void ManagerUpdateTick() => _dispatcher.Tick();
}
