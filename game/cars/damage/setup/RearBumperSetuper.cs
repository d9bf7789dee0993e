using System.Numerics;
using Platform;

namespace DamageSystem.Setup;

/// <summary>The rear bumper: hangs down from one end, up to 18 degrees, once damaged.</summary>
public sealed class RearBumperSetuper(int breakableLayerMask, Rigidbody? rootRigidbody) : AHingeBreakablePartSetuper(breakableLayerMask, rootRigidbody)
{
    public override Vector3 JointAnchor => new(-0.53f, 0f, 0f);

    public override Vector3 Axis => new(0f, 0f, -1f);

    public override JointLimits Limits => new(0f, 18f);
}
