namespace Velmora.Missions;

/// <summary>The running mission's progress changed; applied at once, so the sender can read it on its next line.</summary>
public struct MissionSetStateEvent
{
    public MissionState Value;

    public MissionSetStateEvent(MissionState value) => Value = value;
}
