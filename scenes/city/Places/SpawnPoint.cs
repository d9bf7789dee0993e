using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Where a car is put: a point on the road surface and the way it faces.</summary>
public readonly record struct SpawnPoint(Vector3 Position, Quaternion Rotation)
{
    public static SpawnPoint Facing(Vector3 position, Vector2 heading) => new(position, Ground.Facing(heading));

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
}
