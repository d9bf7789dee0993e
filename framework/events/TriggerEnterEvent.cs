namespace Orvane;

/// <summary>Something entered a trigger.</summary>
public struct TriggerEnterEvent
{
    public IEntity? Source;

    /// <summary>The other collider; may be empty.</summary>
    public Platform.Collider? Other;
}
