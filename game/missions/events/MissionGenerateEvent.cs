namespace Velmora.Missions;

/// <summary>Asks the delivery system of this task type for one new side mission.</summary>
public struct MissionGenerateEvent
{
    public TaskType Value;

    public MissionGenerateEvent(TaskType value) => Value = value;
}
