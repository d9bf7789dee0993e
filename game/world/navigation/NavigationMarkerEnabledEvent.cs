namespace Velmora.Navigation;

/// <summary>Shows or hides every waypoint marker.</summary>
public struct NavigationMarkerEnabledEvent
{
    public bool Value;

    public NavigationMarkerEnabledEvent(bool value) => Value = value;
}
