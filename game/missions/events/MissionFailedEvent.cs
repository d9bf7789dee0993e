namespace Velmora.Missions;

/// <summary>A mission failed; the reason is already localized.</summary>
public struct MissionFailedEvent
{
    public IMission? Value;
    public string? Reason;

    public MissionFailedEvent(IMission? value, string? reason)
    {
        Value = value;
        Reason = reason;
    }
}
