namespace Velmora.Cars;

/// <summary>The full length of the garage's stat bars; a bar shows value ÷ scale.</summary>
public static class CarStatScales
{
    public const float Acceleration = 350f;
    public const float MaxSpeed = 230f;
    public const float Brakes = 3000f;
}
