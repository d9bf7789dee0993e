namespace Velmora.Vehicle;

/// <summary>Entity-local: the upgrade bonuses changed; recompute the effective stats.</summary>
public struct CarStatsRefreshEvent;
