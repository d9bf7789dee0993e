using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>A way along the road centrelines: the junctions passed and the waypoints from start to goal.</summary>
public sealed record NavRoute(IReadOnlyList<int> Junctions, Vector3[] Waypoints, float Length);
