namespace Vehicles;

/// <summary>What the brakes get this step: the pedal after the gearbox's mapping, the car's brake torque, the handbrake.</summary>
internal readonly record struct WheelControls(float BrakePedal, float BrakeTorque, bool Handbrake);
