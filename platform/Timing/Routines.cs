using System.Collections;

namespace Platform;

/// <summary>
/// The frame-stepped routine scheduler, advanced once per frame after the update. A routine yields
/// null (next frame), an <see cref="IWait"/>, a nested routine body (run to its end first) or a
/// <see cref="Routine"/> (wait for it). Its first step runs at once, inside <see cref="Start"/>.
/// </summary>
public static class Routines
{
    private static readonly HostLocal<RoutineState> State = new(static () => new RoutineState());

    public static int Count
    {
        get
        {
            var s = State.Value;
            return s.Running.Count + s.Started.Count;
        }
    }

    public static Routine Start(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        Advance(routine);
        if (routine.IsRunning)
        {
            var s = State.Value;
            if (s.Stepping) s.Started.Add(routine);
            else s.Running.Add(routine);
        }
        return routine;
    }

    public static void StopAll(Component owner)
    {
        var s = State.Value;
        foreach (var r in s.Running) if (r.Owner == owner) r.IsRunning = false;
        foreach (var r in s.Started) if (r.Owner == owner) r.IsRunning = false;
    }

    /// <summary>One frame: every routine that is not waiting takes its next step, in order of start.</summary>
    internal static void Step()
    {
        var s = State.Value;
        var running = s.Running;
        s.Stepping = true;
        try
        {
            for (var i = 0; i < running.Count; i++)
            {
                var r = running[i];
                if (!r.IsRunning) continue;
                if (r.Owner != null && !r.Owner.IsActiveAndEnabled) { r.IsRunning = false; continue; }
                if (r.WaitingFor != null)
                {
                    if (r.WaitingFor.IsRunning) continue;
                    r.WaitingFor = null;
                }
                if (r.Waiting != null)
                {
                    if (r.Waiting.KeepWaiting) continue;
                    r.Waiting = null;
                }
                Advance(r);
            }
        }
        finally
        {
            s.Stepping = false;
            running.RemoveAll(IsOver);
            running.AddRange(s.Started);
            s.Started.Clear();
        }
    }

    internal static void Reset() => State.Reset();

    private static readonly Predicate<Routine> IsOver = static r => !r.IsRunning;

    // A failing routine ends and its error goes to the log; the other routines and the frame go on.
    private static void Advance(Routine r)
    {
        try
        {
            AdvanceUnguarded(r);
        }
        catch (Exception e)
        {
            r.IsRunning = false;
            Log.Exception(e);
        }
    }

    private static void AdvanceUnguarded(Routine r)
    {
        while (r.IsRunning)
        {
            var top = r.Frames.Peek();
            if (!top.MoveNext())
            {
                r.Frames.Pop();
                if (r.Frames.Count == 0) { r.IsRunning = false; return; }
                continue; // the outer body goes on in the same frame, like a direct call
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    r.Frames.Push(nested);
                    continue;
                case Routine other:
                    if (other.IsRunning) { r.WaitingFor = other; return; }
                    continue;
                case IWait wait:
                    if (wait.KeepWaiting) { r.Waiting = wait; return; }
                    continue;
                default:
                    return; // null or any other value: next frame
            }
        }
    }

    private sealed class RoutineState
    {
        public readonly List<Routine> Running = new();
        public readonly List<Routine> Started = new();
        public bool Stepping;
    }
}
