using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>Texture coordinates of one part, per face and corner, and the rectangle of the atlas they keep to.</summary>
internal sealed record PartUv(Vector2[][] FaceCorners, UvRect Region);
