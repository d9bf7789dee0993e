/*
 * Supplies only values; the base classes read them while setting up the panel and its hinge.
 */
using System.Numerics;
using Platform;

namespace DamageSystem.Setup;

/// <summary>The hood: lifts up to 38 degrees on a softer spring.</summary>
public sealed class HoodSetuper(int breakableLayerMask, Rigidbody? rootRigidbody) : AHingeBreakablePartSetuper(breakableLayerMask, rootRigidbody)
{
    public override float Health => 120f;

    public override Vector3 JointAnchor => new(0f, 0.01f, 0f);

    public override Vector3 Axis => new(-1f, 0f, 0f);

    public override JointLimits Limits => new(0f, 38f);

    /// <summary>
    /// The other hinged panels here keep the base value of 80.
    /// </summary>
    public override float SpringValue => 50f;
}
