namespace Orvane;

/// <summary>Something left a trigger.</summary>
public struct TriggerExitEvent
{
    public IEntity? Source;

    /// <summary>The other collider; may be empty.</summary>
    public Platform.Collider? Other;
}
