/*
 * Names one screen to hide; UIControllerSystem passes the id to the UI manager.
 */
namespace Velmora.UI;

public struct HideWindowEvent
{
    public ushort Id;
    public bool WithoutAnimation;

    public HideWindowEvent(ushort id, bool withoutAnimation)
    {
        Id = id;
        WithoutAnimation = withoutAnimation;
    }
}
