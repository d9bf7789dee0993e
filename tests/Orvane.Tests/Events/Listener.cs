using Orvane.Tests.Kit;

namespace Orvane.Tests.Events;

public struct Ping
{
    public int Value;
}

public struct Pong;

/// <summary>Writes what it hears into a journal and may act on it.</summary>
public sealed class Listener(string name, Journal journal) : IListen<Ping>, IListen<Pong>
{
    public Action<Listener>? OnPing { get; init; }
    public Action<Listener>? OnPong { get; init; }

    public void handleCallback(Ping arguments)
    {
        journal.Write($"{name} {arguments.Value}");
        OnPing?.Invoke(this);
    }

    public void handleCallback(Pong arguments)
    {
        journal.Write(name);
        OnPong?.Invoke(this);
    }
}
