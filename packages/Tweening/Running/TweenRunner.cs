using System.Runtime.ExceptionServices;
using Platform;

namespace Tweening;

/// <summary>
/// Steps every running tween once per frame, in the host's tween stage. It attaches itself to the
/// current host on first use and follows it: a new host is a new world, so the tweens of the old
/// one are dropped, and with no host there is no frame to run a tween on.
/// </summary>
internal static class TweenRunner
{
    private static readonly List<TweenCore> Active = new(256);
    private static readonly Action StepHook = Step;
    private static GameHost? _host;

    public static TweenHandle Start(TweenCore tween)
    {
        Sync();
        if (_host == null)
        {
            tween.Recycle();
            throw new InvalidOperationException("Tweens run on the game host's frames; create the host before starting one.");
        }
        Active.Add(tween);
        return new TweenHandle(tween);
    }

    public static void Sync()
    {
        var current = GameHost.Current;
        if (current == _host) return;
        if (_host != null)
        {
            _host.RemoveHook(FrameStage.Tweens, StepHook);
            DropAll();
        }
        _host = current;
        _host?.AddHook(FrameStage.Tweens, StepHook);
    }

    public static void CancelAll(object target)
    {
        Sync();
        for (var i = 0; i < Active.Count; i++)
        {
            var tween = Active[i];
            if (tween.IsPlaying && TweenOwners.Matches(tween.Owner, target)) tween.Cancel();
        }
    }

    public static bool AnyPlaying(object target)
    {
        Sync();
        for (var i = 0; i < Active.Count; i++)
        {
            var tween = Active[i];
            if (tween.IsPlaying && TweenOwners.Matches(tween.Owner, target)) return true;
        }
        return false;
    }

    // Walks by index and compacts in place: finished tweens go back to their pools and tweens
    // started by callbacks wait for the next frame. A callback that throws does not hold up the
    // others; the first failure is raised once the walk is done.
    private static void Step()
    {
        var count = Active.Count;
        var kept = 0;
        ExceptionDispatchInfo? failure = null;
        for (var i = 0; i < count; i++)
        {
            var tween = Active[i];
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
            if (tween.IsPlaying) Active[kept++] = tween;
            else tween.Recycle();
        }
        var total = Active.Count;
        for (var i = count; i < total; i++) Active[kept++] = Active[i];
        Active.RemoveRange(kept, total - kept);
        failure?.Throw();
    }

    private static void DropAll()
    {
        for (var i = 0; i < Active.Count; i++)
        {
            Active[i].Cancel();
            Active[i].Recycle();
        }
        Active.Clear();
    }
}
