using System.Numerics;
using Platform;

namespace DamageSystem.Setup;

/// <summary>The rear-left door, hinged about its upright edge.</summary>
public sealed class RearLeftDoorSetuper(int breakableLayerMask, Rigidbody? rootRigidbody) : DoorSetuper(breakableLayerMask, rootRigidbody)
{
    public override Vector3 Axis => new(0, 1, 0);
}
