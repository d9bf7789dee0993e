using System.Collections;

namespace Platform;

/// <summary>A running frame-stepped routine. Yielding it from another routine waits until it ends.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal readonly Component? Owner;
    internal IWait? Waiting;
    internal Routine? WaitingFor;

    internal Routine(IEnumerator body, Component? owner)
    {
        Frames.Push(body);
        Owner = owner;
    }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
