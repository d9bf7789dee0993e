using Velmora.Vehicle;

namespace Velmora.Tests.Cars;

/// <summary>A vehicle controller that remembers every setting written to it, in order.</summary>
internal sealed class FakeVehicleController : IVehicleController
{
    private float _maxSpeed;
    private float _engineTorque;
    private float _brakeTorque;

    public List<string> Writes { get; } = new();

    public float CurrentSpeed => 0f;

    public float MaxSpeed
    {
        get => _maxSpeed;
        set { _maxSpeed = value; Writes.Add("speed " + value); }
    }

    public float EngineTorque
    {
        get => _engineTorque;
        set { _engineTorque = value; Writes.Add("engine " + value); }
    }

    public float BrakeTorque
    {
        get => _brakeTorque;
        set { _brakeTorque = value; Writes.Add("brake " + value); }
    }

    public bool CanControl { get; set; }
    public float MinEnginePitch { get; set; }
    public float MaxEnginePitch { get; set; }
    public float MinEngineVolume { get; set; }
    public float MaxEngineVolume { get; set; }
    public float IdleEngineVolume { get; set; }
    public bool CarSoundsEnabled { get; set; }
}
