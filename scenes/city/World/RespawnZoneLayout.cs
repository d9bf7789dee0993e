namespace Velmora.Scenes.City;

/// <summary>A trigger volume where a car has left the drivable world, and the lane point it is put back on.</summary>
public sealed record RespawnZoneLayout(RespawnCause Cause, OrientedBox Volume, SpawnPoint RespawnPoint);
