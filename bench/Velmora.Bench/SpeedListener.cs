using Orvane;

namespace Velmora.Bench;

/// <summary>A listener doing the little work a real handler does; the delegate baseline calls the same method.</summary>
public sealed class SpeedListener : IListen<SpeedSample>
{
    public float Total;

    public void handleCallback(SpeedSample arguments) => Total += arguments.Speed * arguments.CarId;
}
