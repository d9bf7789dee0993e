namespace Platform;

/// <summary>
/// A spring that turns a hinge towards <see cref="TargetPosition"/> (degrees): torque =
/// <see cref="Spring"/> (N·m per radian of error) minus <see cref="Damper"/> (N·m per radian per second) times the hinge's speed.
/// </summary>
public readonly record struct JointSpring(float Spring, float Damper, float TargetPosition);
