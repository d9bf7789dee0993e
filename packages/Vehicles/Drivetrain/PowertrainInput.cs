namespace Vehicles;

/// <summary>What the engine and gearbox need to know for one step.</summary>
internal readonly record struct PowertrainInput(
    float Throttle,
    float Brake,
    bool AllowReverse,
    float ForwardSpeed,
    float SpeedKmh,
    float DrivenWheelSpin,
    float WheelRadius,
    float MaxSpeed,
    float EngineTorque);
