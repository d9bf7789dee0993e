using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>Air drag against the motion and a down push that grows with the square of the speed.</summary>
internal static class Aerodynamics
{
    public static void Apply(Rigidbody body, Vector3 up, VehicleSettings s)
    {
        var velocity = body.Velocity;
        var speed = velocity.Length();
        if (speed < 0.1f) return;
        body.AddForce(-velocity * (s.DragCoefficient * speed) - up * (s.Downforce * speed * speed));
    }
}
