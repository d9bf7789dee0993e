using System.Numerics;
using Platform;

namespace DamageSystem.Setup;

/// <summary>The rear-right door, hinged about its upright edge.</summary>
public sealed class RearRightDoorSetuper(int breakableLayerMask, Rigidbody? rootRigidbody) : DoorSetuper(breakableLayerMask, rootRigidbody)
{
    public override Vector3 Axis => new(0, -1, 0);
}
