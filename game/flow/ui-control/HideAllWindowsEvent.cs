namespace Velmora.UI;

/// <summary>Asks for every window to be hidden; panels stay.</summary>
public struct HideAllWindowsEvent
{
    public bool IsWithoutAnimation;

    public HideAllWindowsEvent(bool isWithoutAnimation) => IsWithoutAnimation = isWithoutAnimation;
}
