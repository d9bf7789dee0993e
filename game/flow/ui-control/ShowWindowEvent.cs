using Orvane.UI;

namespace Velmora.UI;

/// <summary>Asks for a screen to be shown with these settings (none is allowed).</summary>
public struct ShowWindowEvent
{
    public ushort Id;
    public IScreenSettings? Settings;
    public bool WithoutAnimation;

    public ShowWindowEvent(ushort id, IScreenSettings? settings, bool withoutAnimation)
    {
        Id = id;
        Settings = settings;
        WithoutAnimation = withoutAnimation;
    }
}
