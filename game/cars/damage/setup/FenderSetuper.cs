namespace DamageSystem.Setup;

/// <summary>A fender: a loose-fitting panel without a hinge that falls off when broken.</summary>
public sealed class FenderSetuper(int breakableLayerMask) : ABreakablePhysicsPartSetuper(breakableLayerMask)
{
    public override float Health => 80f;

    public override float Mass => 150f;
}
