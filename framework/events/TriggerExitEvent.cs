namespace Orvane;

/// <summary>Something left a trigger.</summary>
public struct TriggerExitEvent
{
    public IEntity? Source;

    /// <summary>The other collider; may be empty. Typed loosely until the physics layer provides colliders.</summary>
    public object? Other;
}
