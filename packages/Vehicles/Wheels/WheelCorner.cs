namespace Vehicles;

/// <summary>Where a wheel sits on the car: front wheels steer, rear wheels take the handbrake.</summary>
public enum WheelCorner
{
    FrontLeft,
    FrontRight,
    RearLeft,
    RearRight,
}
