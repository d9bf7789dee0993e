namespace Velmora.Missions;

/// <summary>A generated side mission is offered.</summary>
public struct MissionAddEvent
{
    public IMission? Value;

    public MissionAddEvent(IMission? value) => Value = value;
}
