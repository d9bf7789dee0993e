namespace Velmora.Cars;

/// <summary>The levels in <see cref="DataCarUpgrade"/> changed: apply them to the preview car.</summary>
public struct CarApplyStatsEvent;
