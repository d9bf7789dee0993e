/*
 * Subscribes on activation and unsubscribes on deactivation, so Seen holds just the events sent
 * between the two, in arrival order.
 */
using Orvane;

namespace Velmora.Tests.Cars;

/// <summary>Records every global event of type <typeparamref name="T"/>.</summary>
internal sealed class Recorder<T> : SystemBase, IListen<T>
{
    public List<T> Seen { get; } = new();

    public override void Activate() => this.ListenGlobalEvent<T>();

    public override void Deactivate() => this.UnlistenGlobalEvent<T>();

    public void handleCallback(T arguments) => Seen.Add(arguments);
}
