namespace Velmora.Missions;

/// <summary>Starts a mission from its start place, replacing any running one.</summary>
public struct MissionStartEvent
{
    public IMission? Value;

    public MissionStartEvent(IMission? value) => Value = value;
}
