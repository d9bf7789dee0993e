/*
 * Answers how large an object wants to be by polling the active layout elements on it. The public
 * getters choose a property, Get settles which component's value counts, and Read fetches it. The
 * axis versions take 0 for width and treat any other number as height. Nothing is cached, so each
 * call walks the component list again, and the preferred getters walk it twice.
 */
namespace Platform;

/// <summary>Reads the sizes the layout elements of an object ask for.</summary>
public static class LayoutUtility
{
    private enum Property { MinWidth, PreferredWidth, FlexibleWidth, MinHeight, PreferredHeight, FlexibleHeight }

    public static float GetMinWidth(RectTransform rect) => Get(rect, Property.MinWidth, 0f);
    public static float GetMinHeight(RectTransform rect) => Get(rect, Property.MinHeight, 0f);
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, Property.FlexibleWidth, 0f);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, Property.FlexibleHeight, 0f);

    /// <summary>The preferred width, never below the minimum.</summary>
    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(Get(rect, Property.MinWidth, 0f), Get(rect, Property.PreferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(Get(rect, Property.MinHeight, 0f), Get(rect, Property.PreferredHeight, 0f));

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>Whether the object takes part in its parent's layout group.</summary>
    public static bool IgnoresLayout(RectTransform rect)
    {
        // True means the object is left out of layout; with no LayoutElement found the answer is
        // false.
        var element = CanvasWalk.Find<LayoutElement>(rect.SceneObject);
        return element != null && element.IgnoreLayout;
    }

    /// <summary>
    /// The highest LayoutPriority wins, and equal priorities take the larger value. A negative
    /// value means no opinion: it is skipped before the priority is recorded, so it can't hide a
    /// lower one. With 40 and 60 at priority 0 and -1 at priority 1 the result is 60; were the last
    /// value 10, it would be 10.
    /// </summary>
    private static float Get(RectTransform rect, Property property, float fallback)
    {
        var result = fallback;
        var bestPriority = int.MinValue;
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            var priority = element.LayoutPriority;
            if (priority < bestPriority) continue;
            var value = Read(element, property);
            if (value < 0f) continue;
            if (priority > bestPriority)
            {
                result = value;
                bestPriority = priority;
            }
            else if (value > result) result = value;
        }
        return result;
    }

    private static float Read(ILayoutElement e, Property p) => p switch
    {
        Property.MinWidth => e.MinWidth,
        Property.PreferredWidth => e.PreferredWidth,
        Property.FlexibleWidth => e.FlexibleWidth,
        Property.MinHeight => e.MinHeight,
        Property.PreferredHeight => e.PreferredHeight,
        _ => e.FlexibleHeight,
    };
}
