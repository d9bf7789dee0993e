namespace Velmora.Missions;

/// <summary>A mission is done: the reward is paid and the story moves on.</summary>
public struct MissionCompletedEvent
{
    public IMission? Value;

    public MissionCompletedEvent(IMission? value) => Value = value;
}
