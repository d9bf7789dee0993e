namespace Velmora.Vehicle;

/// <summary>Entity-local: the effective stats changed; push them into the vehicle controller.</summary>
public struct CarStatsUpgradedEvent;
