/*
 * Supplies only values to the shared hinge setup.
 */
using System.Numerics;
using Platform;

namespace DamageSystem.Setup;

/// <summary>The trunk lid: swings up to 70 degrees.</summary>
public sealed class TrunkSetuper(int breakableLayerMask, Rigidbody? rootRigidbody) : AHingeBreakablePartSetuper(breakableLayerMask, rootRigidbody)
{
    public override float Health => 120f;

    /// <summary>
    /// Opposite in sign to the hood's axis, so positive angles turn the other way.
    /// </summary>
    public override Vector3 Axis => new(1f, 0f, 0f);

    public override JointLimits Limits => new(0f, 70f);
}
