using Platform;

namespace Tweening;

/// <summary>
/// Steps every running tween once per frame, in the host's tween stage. It attaches itself to the
/// current host on first use and follows it: a new host is a new world, so the tweens of the old
/// one are dropped. Tweens started before any host exists wait for the first one.
/// </summary>
internal static class TweenRunner
{
    private static readonly List<TweenCore> Active = new(256);
    private static readonly Action StepHook = Step;
    private static GameHost? _host;

    public static TweenHandle Start(TweenCore tween)
    {
        Sync();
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

    // Walks by index and compacts in place: finished tweens go back to their pools, tweens started
    // by callbacks wait for the next frame, and a callback that throws leaves the list whole.
    private static void Step()
    {
        var count = Active.Count;
        var kept = 0;
        var next = 0;
        try
        {
            while (next < count)
            {
                var tween = Active[next];
                if (tween.IsPlaying) tween.Advance(tween.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime);
                next++;
                if (tween.IsPlaying) Active[kept++] = tween;
                else tween.Recycle();
            }
        }
        finally
        {
            var total = Active.Count;
            for (var i = next; i < total; i++) Active[kept++] = Active[i];
            Active.RemoveRange(kept, total - kept);
        }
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
