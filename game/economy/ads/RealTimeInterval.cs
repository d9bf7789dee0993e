using Platform;

namespace Velmora.Ads;

/// <summary>A wait of a fixed number of real seconds that a repeating routine restarts, so it allocates once.</summary>
internal sealed class RealTimeInterval : IWait
{
    private readonly float _seconds;
    private double _until;

    public RealTimeInterval(float seconds) => _seconds = seconds;

    public bool KeepWaiting => Time.UnscaledElapsedTime < _until;

    public RealTimeInterval Restart()
    {
        _until = Time.UnscaledElapsedTime + _seconds;
        return this;
    }
}
