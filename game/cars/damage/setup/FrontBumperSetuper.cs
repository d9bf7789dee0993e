using System.Numerics;
using Platform;

namespace DamageSystem.Setup;

/// <summary>The front bumper: hangs down from one end, up to 15 degrees, once damaged.</summary>
public sealed class FrontBumperSetuper(int breakableLayerMask, Rigidbody? rootRigidbody) : AHingeBreakablePartSetuper(breakableLayerMask, rootRigidbody)
{
    public override Vector3 JointAnchor => new(-0.39f, 0f, 0f);

    public override Vector3 Axis => new(0f, 0f, -1f);

    public override JointLimits Limits => new(0f, 15f);
}
