namespace CityTraffic;

/// <summary>A way on from the end of a path: the path and the waypoint a car joins it at.</summary>
public readonly record struct PathExit(VehiclePath Path, int EntryPoint);
