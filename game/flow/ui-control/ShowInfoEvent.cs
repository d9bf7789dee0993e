namespace Velmora.UI;

/// <summary>A short message for the info line.</summary>
public struct ShowInfoEvent
{
    public string Value;

    public ShowInfoEvent(string value) => Value = value;
}
