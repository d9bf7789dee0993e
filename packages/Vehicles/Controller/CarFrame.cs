using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>The car's own frame: its position and rotation, never its scale, so that lengths stay in metres.</summary>
internal static class CarFrame
{
    public static Vector3 ToWorld(Transform car, Vector3 local) => car.Position + Vector3.Transform(local, car.Rotation);

    public static Vector3 ToLocal(Transform car, Vector3 world) => Vector3.Transform(world - car.Position, Quaternion.Inverse(car.Rotation));
}
