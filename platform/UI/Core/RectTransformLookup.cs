namespace Platform;

internal static class RectTransformLookup
{
    /// <summary>
    /// The object's rectangle, added if it has none yet: interface components can be set up inside a
    /// template builder, before their creation callbacks (which would add it) have run.
    /// </summary>
    public static RectTransform RectOf(Component component) =>
        component.GetComponent<RectTransform>() ?? component.AddComponent<RectTransform>();
}
