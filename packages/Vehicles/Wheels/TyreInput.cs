namespace Vehicles;

/// <summary>What acts on one wheel this step: the road speed at its contact in the tyre's frame and its torques.</summary>
internal readonly record struct TyreInput(
    float ForwardSpeed,
    float SideSpeed,
    float DriveTorque,
    float BrakeTorque,
    float Inertia,
    bool AntiLock,
    bool TractionControl);
