namespace Velmora.Missions;

/// <summary>Restarts a story mission from its start place; a side mission's id (0) restarts nothing.</summary>
public struct MissionRestartEvent
{
    public ushort Id;

    public MissionRestartEvent(ushort id) => Id = id;
}
