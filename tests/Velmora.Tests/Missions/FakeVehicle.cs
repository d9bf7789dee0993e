/*
 * Stores whatever a test assigns and computes nothing: CurrentSpeed, for example, is not limited
 * by MaxSpeed and does not react to EngineTorque, so a speed stays as set until it is set again.
 */
using Velmora.Vehicle;

namespace Velmora.Tests.Missions;

/// <summary>The player's vehicle controller; the mission rules read only its speedometer.</summary>
internal sealed class FakeVehicle : IVehicleController
{
    public float MaxSpeed { get; set; }
    public float EngineTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float CurrentSpeed { get; set; }

    public bool CanControl { get; set; }
    public float MinEnginePitch { get; set; }
    public float MaxEnginePitch { get; set; }
    public float MinEngineVolume { get; set; }
    public float MaxEngineVolume { get; set; }
    public float IdleEngineVolume { get; set; }
    public bool CarSoundsEnabled { get; set; }
}
