using System.Numerics;

namespace Vehicles;

/// <summary>The car's wheels and the geometry worked out from them when it is set up.</summary>
internal sealed class VehicleRig(WheelRig[] wheels)
{
    public WheelRig[] Wheels { get; } = wheels;
    public WheelRig? FrontLeft, FrontRight, RearLeft, RearRight;

    /// <summary>Distance between the axles and between the left and right wheels, metres.</summary>
    public float Wheelbase;
    public float Track;

    /// <summary>Height of the car's origin above the ground at rest.</summary>
    public float RideHeight;
    public float WheelRadius;
    public Vector3 CenterOfMass;

    /// <summary>Layers the wheel rays see: everything but the layers of the car's own colliders.</summary>
    public int WheelLayerMask;

    /// <summary>Spreads the engine torque over the wheels the drive type turns.</summary>
    public void AssignDrive(DriveType drive, float frontTorqueShare)
    {
        var front = drive switch
        {
            DriveType.Front => 1f,
            DriveType.Rear => 0f,
            DriveType.AllWheel => 0.5f,
            _ => Math.Clamp(frontTorqueShare, 0f, 1f),
        };
        var frontCount = 0;
        foreach (var w in Wheels) if (w.IsFront) frontCount++;
        var rearCount = Wheels.Length - frontCount;
        foreach (var w in Wheels) w.DriveShare = w.IsFront ? front / frontCount : (1f - front) / rearCount;
    }
}
