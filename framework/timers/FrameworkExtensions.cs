namespace Orvane;

public static class FrameworkExtensions
{
    /// <summary>
    /// Runs <paramref name="action"/> once after <paramref name="delay"/> seconds of game time (real time
    /// when <paramref name="ignoreTimescale"/>); null when the scene has no timers yet.
    /// </summary>
    public static Timer? DoActionWithDelay(this object sender, Action action, float delay, bool ignoreTimescale = false) =>
        Core.Instance?.Get<ManagerTimers>()?.PlayAction(action, delay, ignoreTimescale);
}
