namespace Velmora;

/// <summary>True mutes sound and music together; false gives them back.</summary>
public struct AudioMuteEvent
{
    public bool Value;

    public AudioMuteEvent(bool value) => Value = value;
}
