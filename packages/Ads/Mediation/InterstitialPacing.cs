using Platform;

namespace Ads;

/// <summary>
/// Keeps interstitials apart for the whole run, across scenes and providers: the next may come only
/// a minimum interval after the last one closed, and the first only that long after the run began.
/// A new game host is a new run.
/// </summary>
internal static class InterstitialPacing
{
    private static GameHost? _host;
    private static double _lastClosedAt;

    public static bool Allows(float interval)
    {
        Sync();
        return Time.UnscaledElapsedTime - _lastClosedAt >= interval;
    }

    public static void NoteClosed()
    {
        Sync();
        _lastClosedAt = Time.UnscaledElapsedTime;
    }

    private static void Sync()
    {
        var current = GameHost.Current;
        if (current == _host) return;
        _host = current;
        _lastClosedAt = 0;
    }
}
