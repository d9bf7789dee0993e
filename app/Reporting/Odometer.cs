using System.Numerics;
using Platform;
using Vehicles;

namespace Velmora.Desktop.Reporting;

/// <summary>Metres the player's car has driven, summed from its position frame by frame.</summary>
public sealed class Odometer
{
    /// <summary>No car goes faster than this, m/s: a longer step is the car put somewhere else (a reset or a new car), not driven.</summary>
    private const float FastestPlausibleSpeed = 120f;

    private VehicleController? _car;
    private Vector3 _last;

    public double Metres { get; private set; }

    public void Read(VehicleController? car)
    {
        if (car == null || car.IsDestroyed)
        {
            _car = null;
            return;
        }
        var position = car.Transform.Position;
        if (ReferenceEquals(car, _car))
        {
            var step = Vector3.Distance(position, _last);
            if (step <= FastestPlausibleSpeed * Time.DeltaTime + 0.5f) Metres += step;
        }
        _car = car;
        _last = position;
    }
}
