namespace Velmora.Vehicle;

/// <summary>Which wheels the engine drives, numbered as the vehicle controller numbers them.</summary>
public enum DriveLayout
{
    Front = 0,
    Rear = 1,
    AllWheel = 2,
    Biased = 3,
}
