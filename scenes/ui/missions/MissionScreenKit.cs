using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>A piece the mission screens share: a framed portrait.</summary>
internal static class MissionScreenKit
{
    /// <summary>A square portrait in a dark frame, anchored at the parent's top-left corner; the image returned shows the sprite.</summary>
    public static Image Portrait(Transform parent, Vector2 position, float size)
    {
        var frame = ScreenKit.Place(UiControls.CreateRect("Portrait Frame", parent, Vector2.Zero).AddComponent<Image>(),
            new Vector2(0f, 1f), position, new Vector2(size, size));
        frame.Sprite = UiStyle.Panel;
        frame.Type = ImageType.Sliced;
        frame.Color = UiPalette.Track;
        var portrait = UiControls.CreateRect("Portrait", frame.Transform, Vector2.Zero).AddComponent<Image>();
        portrait.RectTransform.StretchToParent();
        portrait.RectTransform.OffsetMin = new Vector2(10, 10);
        portrait.RectTransform.OffsetMax = new Vector2(-10, -10);
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        return portrait;
    }
}
