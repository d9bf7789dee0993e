using Velmora.Vehicle;

namespace Velmora.Tests.Kit;

/// <summary>A vehicle controller with no car behind it: every setting is kept as written, and the speedometer reads what the test sets.</summary>
internal class StandInVehicle : IVehicleController
{
    public virtual float MaxSpeed { get; set; }
    public virtual float EngineTorque { get; set; }
    public virtual float BrakeTorque { get; set; }
    public float CurrentSpeed { get; set; }
    public bool CanControl { get; set; }
    public float MinEnginePitch { get; set; }
    public float MaxEnginePitch { get; set; }
    public float MinEngineVolume { get; set; }
    public float MaxEngineVolume { get; set; }
    public float IdleEngineVolume { get; set; }
    public bool CarSoundsEnabled { get; set; }
}
