namespace Velmora.Missions;

/// <summary>The player's vehicle controller as the arrival rule sees it: the speed the speedometer shows.</summary>
public interface IVehicleSpeed
{
    float CurrentSpeed { get; }
}
