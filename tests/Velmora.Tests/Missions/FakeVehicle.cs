using Velmora.Missions;

namespace Velmora.Tests.Missions;

/// <summary>The player's vehicle controller, reduced to its speedometer.</summary>
internal sealed class FakeVehicle : IVehicleSpeed
{
    public float CurrentSpeed { get; set; }
}
