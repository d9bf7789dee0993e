namespace Vehicles;

/// <summary>One reading of the driver's controls: pedals 0 to 1, steering −1 (left) to 1 (right).</summary>
public readonly record struct DriverInput(float Throttle, float Brake, float Steer, bool Handbrake)
{
    public static DriverInput None => default;
}
