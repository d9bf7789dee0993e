using System.Numerics;

namespace Platform;

/// <summary>
/// The one pointer of the interface, the mouse: each frame right after input it finds the topmost
/// raycast target under it (canvases by sort order, then drawing order) and sends enter/exit, down/up,
/// click, drag and scroll events. Nothing is hit while <see cref="Input.PointerHitTestingEnabled"/> is
/// off, on a canvas whose raycaster is disabled, or under a canvas group that does not block raycasts.
/// </summary>
public static class EventSystem
{
    private static readonly HostLocal<PointerEventData> State = new(static () => new PointerEventData());

    // Per thread and kept across hosts, like the other settings made before a host.
    [ThreadStatic] private static float? _dragThreshold;

    /// <summary>Screen points the pointer must travel from the press before a drag starts.</summary>
    public static float DragThreshold { get => _dragThreshold ?? 8f; set => _dragThreshold = value; }

    private static PointerEventData Data => State.Value;

    /// <summary>Whether the pointer was over a raycast target of any canvas this frame.</summary>
    public static bool IsPointerOverUI => Data.PointerCurrentRaycast != null;

    /// <summary>The graphic under the pointer this frame.</summary>
    public static Graphic? PointerGraphic => Data.PointerCurrentRaycast;

    public static PointerEventData PointerData => Data;

    /// <summary>The topmost raycast target under a screen point right now.</summary>
    public static Graphic? Raycast(Vector2 screenPoint)
    {
        if (!Input.PointerHitTestingEnabled) return null;
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            var canvas = Canvases.Get(i);
            if (CanvasWalk.Find<GraphicRaycaster>(canvas.SceneObject) == null) continue;
            var hit = CanvasWalk.Raycast(canvas, screenPoint);
            if (hit != null) return hit;
        }
        return null;
    }

    internal static void Process()
    {
        CanvasUpdate.PrepareAll();
        var position = Screen.PointerPosition;
        Data.Delta = position - Data.Position;
        Data.Position = position;
        Data.ScrollDelta = new Vector2(0, Input.Scroll);
        var hit = Raycast(position);
        Data.PointerCurrentRaycast = hit;
        var target = hit?.SceneObject;

        UpdateHover(target);
        if (Input.WasPressed(MouseButton.Left)) Press(target);
        if (Input.IsHeld(MouseButton.Left)) Drag();
        if (Input.WasReleased(MouseButton.Left)) Release(target);
        if (Data.ScrollDelta != Vector2.Zero)
            ExecuteEvents.Execute<IScrollHandler>(ExecuteEvents.GetHandler<IScrollHandler>(target), Data, static (h, d) => h.OnScroll(d));
    }

    internal static void Reset() => Data.Clear();

    private static void UpdateHover(SceneObject? target)
    {
        var previous = Data.PointerEnter;
        // An object switched off while hovered is forgotten, so it is entered afresh when it comes back.
        if (previous != null && !previous.ActiveInHierarchy) previous = Data.PointerEnter = null;
        if (previous == target) return;
        var common = CommonAncestor(previous, target);
        for (var t = previous?.Transform; t != null && t.SceneObject != common; t = t.Parent)
            ExecuteEvents.Execute<IPointerExitHandler>(t.SceneObject, Data, static (h, d) => h.OnPointerExit(d));
        Data.PointerEnter = target;
        for (var t = target?.Transform; t != null && t.SceneObject != common; t = t.Parent)
            ExecuteEvents.Execute<IPointerEnterHandler>(t.SceneObject, Data, static (h, d) => h.OnPointerEnter(d));
    }

    private static void Press(SceneObject? target)
    {
        Data.PressPosition = Data.Position;
        Data.EligibleForClick = true;
        Data.Dragging = false;
        Data.UseDragThreshold = true;
        var down = ExecuteEvents.GetHandler<IPointerDownHandler>(target);
        var click = ExecuteEvents.GetHandler<IPointerClickHandler>(target);
        Data.PointerPress = down ?? click;
        Data.PointerClick = click;
        Data.PointerDrag = ExecuteEvents.GetHandler<IDragHandler>(target);
        ExecuteEvents.Execute<IPointerDownHandler>(down, Data, static (h, d) => h.OnPointerDown(d));
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(Data.PointerDrag, Data, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private static void Drag()
    {
        var drag = Data.PointerDrag;
        if (drag == null || Data.Delta == Vector2.Zero) return;
        if (!Data.Dragging)
        {
            if (Data.UseDragThreshold && Vector2.Distance(Data.Position, Data.PressPosition) < DragThreshold) return;
            ExecuteEvents.Execute<IBeginDragHandler>(drag, Data, static (h, d) => h.OnBeginDrag(d));
            Data.Dragging = true;
            if (Data.PointerPress != drag)
            {
                // Dragging something else (a list under a button) cancels the button's press.
                ExecuteEvents.Execute<IPointerUpHandler>(Data.PointerPress, Data, static (h, d) => h.OnPointerUp(d));
                Data.PointerPress = null;
                Data.EligibleForClick = false;
            }
        }
        ExecuteEvents.Execute<IDragHandler>(drag, Data, static (h, d) => h.OnDrag(d));
    }

    private static void Release(SceneObject? target)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(Data.PointerPress, Data, static (h, d) => h.OnPointerUp(d));
        var click = Data.PointerClick;
        if (click != null && Data.EligibleForClick && click == ExecuteEvents.GetHandler<IPointerClickHandler>(target))
            ExecuteEvents.Execute<IPointerClickHandler>(click, Data, static (h, d) => h.OnPointerClick(d));
        if (Data.Dragging) ExecuteEvents.Execute<IEndDragHandler>(Data.PointerDrag, Data, static (h, d) => h.OnEndDrag(d));
        Data.PointerPress = Data.PointerClick = Data.PointerDrag = null;
        Data.Dragging = false;
        Data.EligibleForClick = false;
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        for (var ta = a?.Transform; ta != null; ta = ta.Parent)
            for (var tb = b?.Transform; tb != null; tb = tb.Parent)
                if (ta == tb) return ta.SceneObject;
        return null;
    }
}
