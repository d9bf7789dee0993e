using Velmora.Vehicle;

namespace Velmora.Tests.Missions;

/// <summary>The player's vehicle controller; the mission rules read only its speedometer.</summary>
internal sealed class FakeVehicle : IVehicleController
{
    public float MaxSpeed { get; set; }
    public float EngineTorque { get; set; }
    public float BrakeTorque { get; set; }
    public float CurrentSpeed { get; set; }
}
