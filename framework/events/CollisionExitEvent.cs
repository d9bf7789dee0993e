namespace Orvane;

/// <summary>A physics contact ended.</summary>
public struct CollisionExitEvent
{
    public IEntity? Source;
}
