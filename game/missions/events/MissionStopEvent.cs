namespace Velmora.Missions;

/// <summary>The player abandons the running mission.</summary>
public struct MissionStopEvent
{
    public IMission? Value;

    public MissionStopEvent(IMission? value) => Value = value;
}
