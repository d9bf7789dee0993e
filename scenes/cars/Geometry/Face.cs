using System.Numerics;

namespace Velmora.Scenes;

/// <summary>A flat convex polygon, its corners counter-clockwise seen from the side its normal points to.</summary>
internal sealed record Face(Vector3[] Points, Vector3 Normal, Tone Tone);
