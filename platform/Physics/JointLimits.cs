namespace Platform;

/// <summary>The range a hinge may turn in, in degrees from where it was when the joint was made.</summary>
public readonly record struct JointLimits(float Min, float Max);
