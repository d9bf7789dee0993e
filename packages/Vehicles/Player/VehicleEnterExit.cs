using System.Numerics;
using Platform;

namespace Vehicles;

/// <summary>
/// The door of a car (on the object with its <see cref="VehicleController"/>): an on-foot <see cref="VehiclePlayer"/>
/// gets in through it and out again at <see cref="ExitOffset"/>. While someone sits in the car, the driver's
/// enter/exit key lets them out, if they may leave and the car is slow enough.
/// </summary>
public sealed class VehicleEnterExit : Component
{
    private static readonly HostLocal<List<VehicleEnterExit>> Live = new(static () => new List<VehicleEnterExit>());

    /// <summary>Where the driver stands after getting out, in the car's frame (beside the left door).</summary>
    public Vector3 ExitOffset { get; set; } = new(-1.8f, 0f, 0.3f);

    /// <summary>How near the car a player on foot must be to get in, metres.</summary>
    public float EnterRadius { get; set; } = 3.5f;

    /// <summary>Fastest the car may go for the driver to get out, km/h.</summary>
    public float MaxExitSpeed { get; set; } = 8f;

    public VehicleController? Vehicle => GetComponent<VehicleController>();
    public VehiclePlayer? Driver { get; internal set; }
    public bool IsOccupied => Driver != null;

    public Vector3 ExitPosition => Transform.Position + Vector3.Transform(ExitOffset, Transform.Rotation);

    /// <summary>The free car door nearest to <paramref name="position"/> within its enter radius, if any.</summary>
    public static VehicleEnterExit? NearestFree(Vector3 position)
    {
        VehicleEnterExit? best = null;
        var bestDistance = float.MaxValue;
        foreach (var door in Live.Value)
        {
            if (door.IsOccupied || door.Vehicle == null) continue;
            var distance = Vector3.Distance(position, door.Transform.Position);
            if (distance > door.EnterRadius || distance >= bestDistance) continue;
            best = door;
            bestDistance = distance;
        }
        return best;
    }

    protected override void WhenEnabled() => Live.Value.Add(this);

    protected override void WhenDisabled()
    {
        Live.Value.Remove(this);
        // A car that leaves the world puts its driver back on foot.
        Driver?.ExitVehicle();
    }

    protected override void WhenUpdate()
    {
        var driver = Driver;
        if (driver == null || !driver.AllowExit || driver.SwitchedThisFrame || !Input.WasPressed(driver.EnterExitKey)) return;
        if ((Vehicle?.SpeedKmh ?? 0f) <= MaxExitSpeed) driver.ExitVehicle();
    }
}
