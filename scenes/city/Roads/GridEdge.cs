namespace Velmora.Scenes.City;

/// <summary>
/// One side of a grid cell: along an x line (<see cref="AlongX"/>: line i from z line j to j + 1) or
/// along a z line (line j from x line i to i + 1).
/// </summary>
internal readonly record struct GridEdge(bool AlongX, int I, int J);
