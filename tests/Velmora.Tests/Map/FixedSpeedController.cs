/*
 * Lets a test set a car's speed directly: CurrentSpeed returns Speed, and the remaining properties
 * hold what is written to them without affecting it.
 */
using Velmora.Vehicle;

namespace Velmora.Tests.Map;

/// <summary>A vehicle controller whose speedometer reads whatever the test sets.</summary>
internal sealed class FixedSpeedController : IVehicleController
{
    public float Speed { get; set; }
    /// <summary>
    /// Has no setter, so the reading changes through Speed and starts at zero.
    /// </summary>
    public float CurrentSpeed => Speed;
    public float MaxSpeed { get; set; }
    public float EngineTorque { get; set; }
    public float BrakeTorque { get; set; }
    public bool CanControl { get; set; }
    public float MinEnginePitch { get; set; }
    public float MaxEnginePitch { get; set; }
    public float MinEngineVolume { get; set; }
    public float MaxEngineVolume { get; set; }
    public float IdleEngineVolume { get; set; }
    public bool CarSoundsEnabled { get; set; }
}
