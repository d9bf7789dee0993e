using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>A street light standing at <see cref="Base"/> on the sidewalk, its arm reaching along <see cref="Toward"/> over the road.</summary>
public readonly record struct StreetLightLayout(Vector3 Base, Vector2 Toward);
