namespace Platform;

/// <summary>
/// Holds back the callbacks of objects built by a template until the whole hierarchy exists, so a
/// component's creation callback can already find its siblings and children.
/// </summary>
internal static class Construction
{
    private static readonly List<SceneObject> Building = new();
    private static int _depth;

    public static void Begin() => _depth++;

    public static void Created(SceneObject obj)
    {
        if (_depth > 0) Building.Add(obj);
    }

    public static bool IsSuspended(SceneObject obj) => _depth > 0 && Building.Contains(obj);

    public static void End()
    {
        if (--_depth > 0) return;
        var built = Building.ToArray();
        Building.Clear();
        foreach (var obj in built)
            if (!obj.IsDestroyed) obj.UpdateActiveInHierarchy();
        foreach (var obj in built)
            if (!obj.IsDestroyed) obj.NotifyActivation();
    }
}
