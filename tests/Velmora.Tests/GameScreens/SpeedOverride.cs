/*
 * Wraps a vehicle controller so that a test can dictate the speed it reports. Only CurrentSpeed is
 * answered from the wrapper's own field; the other properties read from and write to the wrapped
 * controller, so a value set through the wrapper is still there when the car is used directly.
 */
using Velmora.Vehicle;

namespace Velmora.Tests.GameScreens;

/// <summary>The player car's own controller, except that the speedometer reads the speed a test sets.</summary>
internal sealed class SpeedOverride(IVehicleController car) : IVehicleController
{
    public float Speed;

    /// <summary>
    /// Reads the field at each call, so a test may change Speed at any moment without replacing the
    /// controller again.
    /// </summary>
    public float CurrentSpeed => Speed;

    public float MaxSpeed { get => car.MaxSpeed; set => car.MaxSpeed = value; }
    public float EngineTorque { get => car.EngineTorque; set => car.EngineTorque = value; }
    public float BrakeTorque { get => car.BrakeTorque; set => car.BrakeTorque = value; }
    public bool CanControl { get => car.CanControl; set => car.CanControl = value; }
    public float MinEnginePitch { get => car.MinEnginePitch; set => car.MinEnginePitch = value; }
    public float MaxEnginePitch { get => car.MaxEnginePitch; set => car.MaxEnginePitch = value; }
    public float MinEngineVolume { get => car.MinEngineVolume; set => car.MinEngineVolume = value; }
    public float MaxEngineVolume { get => car.MaxEngineVolume; set => car.MaxEngineVolume = value; }
    public float IdleEngineVolume { get => car.IdleEngineVolume; set => car.IdleEngineVolume = value; }
    public bool CarSoundsEnabled { get => car.CarSoundsEnabled; set => car.CarSoundsEnabled = value; }
}
