namespace Orvane;

/// <summary>Something entered a trigger.</summary>
public struct TriggerEnterEvent
{
    public IEntity? Source;

    /// <summary>The other collider; may be empty. Typed loosely until the physics layer provides colliders.</summary>
    public object? Other;
}
