using Orvane;

namespace Velmora.Location;

/// <summary>The player's car is inside a place (sent every physics step while it stays there).</summary>
public struct PlaceReachedEvent
{
    /// <summary>The place entity; empty when sent without one (the debug window).</summary>
    public IEntity? Value;
    public PlaceId Id;

    /// <summary>Counts the arrival whatever the car's speed.</summary>
    public bool IgnorePlayerSpeed;

    public PlaceReachedEvent(IEntity? value, PlaceId id, bool ignorePlayerSpeed)
    {
        Value = value;
        Id = id;
        IgnorePlayerSpeed = ignorePlayerSpeed;
    }
}
