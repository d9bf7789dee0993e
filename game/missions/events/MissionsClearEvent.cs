namespace Velmora.Missions;

/// <summary>Drops every offered side mission; the current story mission stays on offer.</summary>
public struct MissionsClearEvent;
