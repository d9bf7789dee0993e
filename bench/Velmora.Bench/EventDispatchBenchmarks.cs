/*
 * Compares the time and memory of one send through ManagerEvents with one call of a multicast
 * delegate, for 1, 10 and 100 listeners. Each benchmark sends 1,000 samples per invocation, and
 * OperationsPerInvoke divides the result back to one send.
 */
using BenchmarkDotNet.Attributes;
using Orvane;

namespace Velmora.Bench;

/// <summary>The bus against a plain multicast delegate with the same handlers and the same payload.</summary>
[MemoryDiagnoser]
public class EventDispatchBenchmarks
{
    private const int SendsPerInvoke = 1_000;

    private readonly ManagerEvents _bus = new();
    private Action<SpeedSample>? _delegate;

    [Params(1, 10, 100)]
    public int Listeners { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < Listeners; i++)
        {
            var listener = new SpeedListener();
            // The same listener object joins both sides, so they differ only in how the call
            // reaches it.
            _bus.Add<SpeedSample>(listener);
            _delegate += listener.handleCallback;
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = SendsPerInvoke)]
    public void MulticastDelegate()
    {
        // Never null here, because the smallest listener count is 1 and Setup has run.
        var handlers = _delegate!;
        for (var i = 0; i < SendsPerInvoke; i++) handlers(new SpeedSample { Speed = i, CarId = 3 });
    }

    [Benchmark(OperationsPerInvoke = SendsPerInvoke)]
    public void ManagerEventsSend()
    {
        var bus = _bus;
        for (var i = 0; i < SendsPerInvoke; i++) bus.Send(new SpeedSample { Speed = i, CarId = 3 });
    }
}
