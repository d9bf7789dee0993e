using System.Numerics;
using Velmora.Location;

namespace Velmora.Scenes.City;

/// <summary>
/// A delivery place: a parking bay cut into the sidewalk in front of a shop. <see cref="Position"/> is
/// the middle of the bay on the road surface and <see cref="Rotation"/> faces the way traffic passes;
/// the trigger covers the bay and the kerb-side half of the lane beside it.
/// </summary>
public sealed record PlaceLayout(
    PlaceId Id,
    Vector3 Position,
    Quaternion Rotation,
    OrientedBox Trigger,
    MarkerVolume Marker,
    Vector3 KerbPoint,
    Vector3 SignboardBase,
    int Block,
    int Road,
    int Lane)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
}
