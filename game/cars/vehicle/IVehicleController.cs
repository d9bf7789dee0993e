namespace Velmora.Vehicle;

/// <summary>
/// The settings of a car's vehicle controller that the game drives. The controller takes them at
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

    /// <summary>Whether the car answers its driver's controls.</summary>
    bool CanControl { get; set; }

    float MinEnginePitch { get; set; }

    float MaxEnginePitch { get; set; }

    float MinEngineVolume { get; set; }

    float MaxEngineVolume { get; set; }

    float IdleEngineVolume { get; set; }

    /// <summary>Switches every sound of the car (engine, tyres, impacts) on or off.</summary>
    bool CarSoundsEnabled { get; set; }
}
