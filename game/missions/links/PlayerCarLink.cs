using Orvane;

namespace Velmora.Missions;

/// <summary>
/// How mission systems reach the player's car: its entity (the scene's current car) and the vehicle
/// controller held by that entity. The car glue points these at its own records.
/// </summary>
internal static class PlayerCarLink
{
    public static Func<IEntity?> FindEntity = () => null;

    public static Func<IEntity, IVehicleSpeed?> FindController = _ => null;
}
