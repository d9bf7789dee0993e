namespace Platform;

/// <summary>
/// Holds back the callbacks of objects built by a template until the whole hierarchy exists, so a
/// component's creation callback can already find its siblings and children.
/// </summary>
internal static class Construction
{
    private static readonly HostLocal<ConstructionState> State = new(static () => new ConstructionState());

    public static void Begin() => State.Value.Depth++;

    public static void Created(SceneObject obj)
    {
        var s = State.Value;
        if (s.Depth > 0) s.Building.Add(obj);
    }

    public static bool IsSuspended(SceneObject obj)
    {
        var s = State.Value;
        return s.Depth > 0 && s.Building.Contains(obj);
    }

    public static void End()
    {
        var s = State.Value;
        if (--s.Depth > 0) return;
        var built = s.Building.ToArray();
        s.Building.Clear();
        foreach (var obj in built)
            if (!obj.IsDestroyed) obj.UpdateActiveInHierarchy();
        foreach (var obj in built)
            if (!obj.IsDestroyed) obj.NotifyActivation();
    }

    private sealed class ConstructionState
    {
        public readonly List<SceneObject> Building = new();
        public int Depth;
    }
}
