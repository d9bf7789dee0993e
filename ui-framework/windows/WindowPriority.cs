namespace Orvane.UI;

public enum WindowPriority
{
    /// <summary>Comes to the front at once.</summary>
    Foreground = 0,

    /// <summary>A popup that waits until the popup in front has closed.</summary>
    Enqueue = 1,
}
