using Platform;

namespace Velmora.Loading;

/// <summary>A real-time wait that can be started again, so one instance serves every wait of a load.</summary>
internal sealed class RealTimeWait : IWait
{
    private double _until;

    public bool KeepWaiting => Time.UnscaledElapsedTime < _until;

    public RealTimeWait Restart(float seconds)
    {
        _until = Time.UnscaledElapsedTime + seconds;
        return this;
    }
}
