namespace Velmora.Missions;

/// <summary>Highlights a mission in the journal.</summary>
public struct MissionPreviewEvent
{
    public IMission? Value;

    public MissionPreviewEvent(IMission? value) => Value = value;
}
