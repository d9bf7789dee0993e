using System.Numerics;

namespace Platform;

/// <summary>The pointer as the handlers see it; one instance is reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen points (from the bottom-left, y up).</summary>
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel this frame (positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public MouseButton Button => MouseButton.Left;

    /// <summary>The graphic under the pointer.</summary>
    public Graphic? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over (the one that got the enter event).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The object that got the press and waits for the release.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that gets the click if the press ends over it.</summary>
    public SceneObject? PointerClick { get; internal set; }

    /// <summary>The object that receives drag events for this press.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once the press has turned into a drag of something else, so it no longer clicks.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>A handler can switch it off when the press may start (a slider follows the pointer at once).</summary>
    public bool UseDragThreshold { get; set; } = true;

    internal void Clear()
    {
        Position = Delta = PressPosition = ScrollDelta = Vector2.Zero;
        PointerCurrentRaycast = null;
        PointerEnter = PointerPress = PointerClick = PointerDrag = null;
        Dragging = EligibleForClick = false;
        UseDragThreshold = true;
    }
}
