namespace Velmora.Missions;

/// <summary>The current target places changed.</summary>
public struct MissionPlacesUpdatedEvent;
