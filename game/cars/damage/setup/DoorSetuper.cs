using Platform;

namespace DamageSystem.Setup;

/// <summary>A door: opens up to 34 degrees once damaged.</summary>
public class DoorSetuper(int breakableLayerMask, Rigidbody? rootRigidbody) : AHingeBreakablePartSetuper(breakableLayerMask, rootRigidbody)
{
    public override float Health => 150f;

    public override JointLimits Limits => new(0f, 34f);
}
