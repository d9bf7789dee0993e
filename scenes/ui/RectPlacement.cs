using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>Rectangles that follow their parent's size, kept at fixed distances from its edges.</summary>
internal static class RectPlacement
{
    /// <summary>Stretches <paramref name="component"/>'s rectangle over its parent, inset by the given distances.</summary>
    public static T Inset<T>(T component, float left, float bottom, float right, float top) where T : Component
    {
        var rect = component.GetComponent<RectTransform>()!;
        rect.StretchToParent();
        rect.OffsetMin = new Vector2(left, bottom);
        rect.OffsetMax = new Vector2(-right, -top);
        return component;
    }

    /// <summary>Spans a band of the parent between two fractions of its width, inset from the top and bottom.</summary>
    public static T Columns<T>(T component, float fromX, float toX, float bottom, float top) where T : Component
    {
        var rect = component.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(fromX, 0f);
        rect.AnchorMax = new Vector2(toX, 1f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(0f, bottom);
        rect.OffsetMax = new Vector2(0f, -top);
        return component;
    }

    /// <summary>Stretches across the parent's width, inset from both sides, at a fixed height below its top.</summary>
    public static T TopBand<T>(T component, float top, float height, float left = 0f, float right = 0f) where T : Component
    {
        var rect = component.GetComponent<RectTransform>()!;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.OffsetMin = new Vector2(left, -top - height);
        rect.OffsetMax = new Vector2(-right, -top);
        return component;
    }
}
