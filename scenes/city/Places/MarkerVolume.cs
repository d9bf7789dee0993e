using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>The glowing cylinder that shows a place: it stands on <see cref="Base"/>.</summary>
public readonly record struct MarkerVolume(Vector3 Base, float Radius, float Height);
