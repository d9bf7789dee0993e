using System.Numerics;

namespace Velmora.Cameras;

/// <summary>The player pressed on the garage's drag surface.</summary>
public struct CameraDragStartEvent;

/// <summary>The player let go of the garage's drag surface.</summary>
public struct CameraDragStopEvent;

/// <summary>One drag step on the garage's drag surface, already scaled to orbit-axis units.</summary>
public struct CameraDragEvent
{
    public Vector2 Delta;

    public CameraDragEvent(Vector2 delta) => Delta = delta;
}

/// <summary>Whether dragging the garage camera is allowed (true while pressed).</summary>
public struct CameraDragSetAllowEvent
{
    public bool Value;

    public CameraDragSetAllowEvent(bool value) => Value = value;
}
