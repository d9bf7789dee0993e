using Platform;

namespace Ads;

/// <summary>
/// Keeps interstitials apart for the whole run, across scenes and providers: the next may come only
/// a minimum interval after the last one closed, and the first only that long after the run began.
/// A new game host is a new run.
/// </summary>
internal static class InterstitialPacing
{
    private static readonly HostLocal<Pacing> State = new(static () => new Pacing());

    public static bool Allows(float interval) => Time.UnscaledElapsedTime - State.Value.LastClosedAt >= interval;

    public static void NoteClosed() => State.Value.LastClosedAt = Time.UnscaledElapsedTime;

    private sealed class Pacing
    {
        public double LastClosedAt;
    }
}
