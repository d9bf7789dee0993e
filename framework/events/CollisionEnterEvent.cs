namespace Orvane;

/// <summary>A physics contact began.</summary>
public struct CollisionEnterEvent
{
    /// <summary>Globally the scene entity hit; on an entity's own bus the other side's entity.</summary>
    public IEntity? Source;
}
