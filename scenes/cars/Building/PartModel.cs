using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>One finished part of a model: where it hangs, its mesh around its own origin and its hinge.</summary>
internal sealed record PartModel(
    string Name,
    string? Parent,
    Vector3 LocalPosition,
    Mesh Mesh,
    PartMaterial Material,
    CarPartKind Kind,
    Vector3 HingeAxis,
    Vector3 HingeAnchor,
    UvRect UvRegion);
