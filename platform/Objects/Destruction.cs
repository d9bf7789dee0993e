namespace Platform;

/// <summary>Destruction waits for the end of the frame so that nothing vanishes in the middle of a walk.</summary>
internal static class Destruction
{
    private static readonly List<SceneObject> Objects = new();
    private static readonly List<Component> Components = new();

    public static void Queue(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        Objects.Add(obj);
    }

    public static void Queue(Component? component)
    {
        if (component == null || component.IsDestroyed || component.PendingDestroy) return;
        component.PendingDestroy = true;
        Components.Add(component);
    }

    /// <summary>Carries out every queued destruction, including those queued by destruction callbacks.</summary>
    public static void Flush()
    {
        while (Objects.Count > 0 || Components.Count > 0)
        {
            for (var i = 0; i < Components.Count; i++)
            {
                var c = Components[i];
                if (!c.IsDestroyed) c.SceneObject.DestroyComponentNow(c);
            }
            Components.Clear();
            for (var i = 0; i < Objects.Count; i++) Objects[i].DestroyNow();
            Objects.Clear();
        }
    }

    public static void Reset()
    {
        Objects.Clear();
        Components.Clear();
    }
}
