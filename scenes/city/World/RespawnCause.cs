namespace Velmora.Scenes.City;

/// <summary>How a car leaves the world at a respawn zone.</summary>
public enum RespawnCause
{
    /// <summary>Into the river.</summary>
    River,
    /// <summary>Past the edge of the countryside.</summary>
    WorldEdge,
    /// <summary>Falling below the ground anywhere.</summary>
    UnderWorld,
}
