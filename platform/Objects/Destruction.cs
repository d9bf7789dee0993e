namespace Platform;

/// <summary>Destruction waits for the end of the frame so that nothing vanishes in the middle of a walk.</summary>
internal static class Destruction
{
    private static readonly HostLocal<Queues> State = new(static () => new Queues());

    public static void Queue(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.PendingDestroy) return;
        obj.PendingDestroy = true;
        State.Value.Objects.Add(obj);
    }

    public static void Queue(Component? component)
    {
        if (component == null || component.IsDestroyed || component.PendingDestroy) return;
        component.PendingDestroy = true;
        State.Value.Components.Add(component);
    }

    /// <summary>Carries out every queued destruction, including those queued by destruction callbacks.</summary>
    public static void Flush()
    {
        var s = State.Value;
        var objects = s.Objects;
        var components = s.Components;
        while (objects.Count > 0 || components.Count > 0)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsDestroyed) c.SceneObject.DestroyComponentNow(c);
            }
            components.Clear();
            for (var i = 0; i < objects.Count; i++) objects[i].DestroyNow();
            objects.Clear();
        }
    }

    public static void Reset() => State.Reset();

    private sealed class Queues
    {
        public readonly List<SceneObject> Objects = new();
        public readonly List<Component> Components = new();
    }
}
