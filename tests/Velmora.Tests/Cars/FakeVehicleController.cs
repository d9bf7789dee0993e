/*
 * Lets tests check which vehicle settings were written and in what order, while the values stay
 * readable through the base class as usual.
 */
using Velmora.Tests.Kit;

namespace Velmora.Tests.Cars;

/// <summary>A vehicle controller that remembers every setting written to it, in order.</summary>
internal sealed class FakeVehicleController : StandInVehicle
{
    /// <summary>
    /// Repeated writes of an equal value are all kept; a speed of 240 adds "speed 240".
    /// </summary>
    public List<string> Writes { get; } = new();

    public override float MaxSpeed
    {
        get => base.MaxSpeed;
        set { base.MaxSpeed = value; Writes.Add("speed " + value); }
    }

    public override float EngineTorque
    {
        get => base.EngineTorque;
        set { base.EngineTorque = value; Writes.Add("engine " + value); }
    }

    public override float BrakeTorque
    {
        get => base.BrakeTorque;
        set { base.BrakeTorque = value; Writes.Add("brake " + value); }
    }
}
