using System.Numerics;

namespace Velmora.Scenes.City;

public enum TreeKind { Round, Conifer }

/// <summary>A tree standing at <see cref="Base"/> (on its ground), its height and its kind.</summary>
public readonly record struct TreeLayout(Vector3 Base, float Height, TreeKind Kind);
