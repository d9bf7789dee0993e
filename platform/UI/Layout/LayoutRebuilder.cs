namespace Platform;

/// <summary>
/// Rebuilds layouts that were marked dirty, once, before the pointer is handled and before drawing.
/// A mark climbs to the outermost chain of layout groups above the rectangle, so one rebuild covers
/// every group the change can reach. Marks made while a rebuild sets rectangles are ignored.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly HostLocal<RebuildState> State = new(static () => new RebuildState());

    public static bool IsRebuilding { get => State.Value.IsRebuilding; private set => State.Value.IsRebuilding = value; }

    /// <summary>Asks for the layout around <paramref name="rect"/> to be rebuilt before the next use.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        if (IsRebuilding || rect.IsDestroyed || rect.SceneObject == null) return;
        var root = rect;
        while (root.Parent is { } parent && HasLayoutGroup(parent)) root = parent;
        if (root == rect && !HasController(rect)) return;
        var s = State.Value;
        if (s.Queued.Add(root)) s.Queue.Add(root);
    }

    /// <summary>A change on <paramref name="rect"/> that matters to the group it sits in (it appeared or went away).</summary>
    public static void MarkParentLayoutForRebuild(RectTransform rect)
    {
        if (rect.Parent is { } parent) MarkLayoutForRebuild(parent);
    }

    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        if (IsRebuilding) return;
        IsRebuilding = true;
        try
        {
            CalculateInputs(root, horizontal: true);
            Control(root, horizontal: true);
            CalculateInputs(root, horizontal: false);
            Control(root, horizontal: false);
        }
        finally
        {
            IsRebuilding = false;
        }
    }

    /// <summary>Rebuilds every queued layout; true if there was any.</summary>
    internal static bool RebuildQueued()
    {
        var s = State.Value;
        var queue = s.Queue;
        if (queue.Count == 0) return false;
        // Rebuilding one root may not queue another (marks are ignored meanwhile), so the queue is stable here.
        for (var i = 0; i < queue.Count; i++)
        {
            var root = queue[i];
            if (!root.IsDestroyed && root.SceneObject.ActiveInHierarchy) ForceRebuildLayoutImmediate(root);
        }
        queue.Clear();
        s.Queued.Clear();
        return true;
    }

    internal static void Reset() => State.Reset();

    private static void CalculateInputs(RectTransform rect, bool horizontal)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        // Below an object that takes no part in layout, children lay themselves out as roots of their own.
        if (HasLayoutGroup(rect) || HasLayoutElement(rect))
        {
            var t = rect.Transform;
            for (var i = 0; i < t.ChildCount; i++)
                if (t.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } child) CalculateInputs(child, horizontal);
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            if (horizontal) element.CalculateLayoutInputHorizontal();
            else element.CalculateLayoutInputVertical();
        }
    }

    private static void Control(RectTransform rect, bool horizontal)
    {
        var obj = rect.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        // Self controllers first: a fitter sizes the object before its group places the children.
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not ILayoutController controller || !components[i].IsActiveAndEnabled) continue;
                if ((controller is ILayoutSelfController) != (pass == 0)) continue;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
        var t = rect.Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (t.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } child) Control(child, horizontal);
    }

    private static bool HasLayoutGroup(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutGroup && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static bool HasLayoutElement(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutElement && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private static bool HasController(RectTransform rect)
    {
        var components = rect.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is ILayoutController && components[i].IsActiveAndEnabled) return true;
        return false;
    }

    private sealed class RebuildState
    {
        public readonly List<RectTransform> Queue = new();
        public readonly HashSet<RectTransform> Queued = new();
        public bool IsRebuilding;
    }
}
