using System.Runtime.ExceptionServices;
using Platform;

namespace Tweening;

/// <summary>
/// Steps every running tween once per frame, in the host's tween stage. Each host has its own tweens: they
/// attach to the host current on first use and end with it, and with no host there is no frame to run a
/// tween on.
/// </summary>
internal static class TweenRunner
{
    private static readonly HostLocal<Running> State = new(static () => new Running());
    private static readonly Action StepHook = Step;
    private static readonly Action DropHook = DropAll;

    public static TweenHandle Start(TweenCore tween)
    {
        var running = Sync();
        if (!running.Attached)
        {
            tween.Recycle();
            throw new InvalidOperationException("Tweens run on the game host's frames; create the host before starting one.");
        }
        running.Active.Add(tween);
        return new TweenHandle(tween);
    }

    /// <summary>This host's tweens, hooked into its frame once there is a host.</summary>
    public static Running Sync()
    {
        var running = State.Value;
        if (running.Attached || GameHost.Current is not { } host) return running;
        running.Attached = true;
        host.AddHook(FrameStage.Tweens, StepHook);
        // A tween outlives no host: its handles go inert as the host ends.
        Application.Quitting += DropHook;
        return running;
    }

    public static void CancelAll(object target)
    {
        var active = Sync().Active;
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.IsPlaying && TweenOwners.Matches(tween.Owner, target)) tween.Cancel();
        }
    }

    public static bool AnyPlaying(object target)
    {
        var active = Sync().Active;
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (tween.IsPlaying && TweenOwners.Matches(tween.Owner, target)) return true;
        }
        return false;
    }

    // Walks by index and compacts in place: finished tweens go back to their pools and tweens
    // started by callbacks wait for the next frame. A callback that throws does not hold up the
    // others; the first failure is raised once the walk is done.
    private static void Step()
    {
        var active = State.Value.Active;
        var count = active.Count;
        var kept = 0;
        ExceptionDispatchInfo? failure = null;
        for (var i = 0; i < count; i++)
        {
            var tween = active[i];
            if (tween.IsPlaying)
            {
                try
                {
                    tween.Advance(tween.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
                }
                catch (Exception e)
                {
                    failure ??= ExceptionDispatchInfo.Capture(e);
                }
            }
            if (tween.IsPlaying) active[kept++] = tween;
            else tween.Recycle();
        }
        var total = active.Count;
        for (var i = count; i < total; i++) active[kept++] = active[i];
        active.RemoveRange(kept, total - kept);
        failure?.Throw();
    }

    private static void DropAll()
    {
        if (State.ValueIfMade is not { } running) return;
        var active = running.Active;
        for (var i = 0; i < active.Count; i++)
        {
            active[i].Cancel();
            active[i].Recycle();
        }
        active.Clear();
    }

    internal sealed class Running
    {
        public readonly List<TweenCore> Active = new(256);
        public bool Attached;
    }
}
