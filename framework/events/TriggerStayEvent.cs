namespace Orvane;

/// <summary>Something is inside a trigger, sent every physics step.</summary>
public struct TriggerStayEvent
{
    public IEntity? Source;

    /// <summary>The other collider; may be empty.</summary>
    public Platform.Collider? Other;
}
