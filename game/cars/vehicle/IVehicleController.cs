namespace Velmora.Vehicle;

/// <summary>
/// The settings of a car's vehicle controller that the game's stats drive. The controller takes them at
/// any time, also while driving, and uses them from its next physics step.
/// </summary>
public interface IVehicleController
{
    /// <summary>Top speed in km/h.</summary>
    float MaxSpeed { get; set; }

    float EngineTorque { get; set; }

    float BrakeTorque { get; set; }

    /// <summary>The speed the speedometer shows, in km/h.</summary>
    float CurrentSpeed { get; }
}
