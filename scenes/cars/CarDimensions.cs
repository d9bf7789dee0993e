using System.Numerics;

namespace Velmora.Scenes;

/// <summary>
/// Measurements of a car model in metres, in the car's space (+Z forward, +Y up, origin on the ground
/// halfway between the axles). Points are where the physics and cameras attach.
/// </summary>
public sealed record CarDimensions
{
    /// <summary>Bumper to bumper, and the body's width without mirrors, and ground to the highest point.</summary>
    public required float Length { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }

    public required float Wheelbase { get; init; }

    /// <summary>Distance between the centres of the left and right wheels.</summary>
    public required float Track { get; init; }
    public required float WheelRadius { get; init; }
    public required float WheelWidth { get; init; }
    public required float GroundClearance { get; init; }

    /// <summary>Suggested centre of mass for the car's rigid body.</summary>
    public required Vector3 CenterOfMass { get; init; }

    /// <summary>The driver's eye, for a cockpit camera or the seated driver.</summary>
    public required Vector3 DriverEye { get; init; }

    /// <summary>Tall cars raise the driving camera.</summary>
    public required bool IsTall { get; init; }

    public float FrontAxleZ => Wheelbase * 0.5f;
    public float RearAxleZ => -Wheelbase * 0.5f;

    /// <summary>Where the centre of a wheel sits with the car at rest.</summary>
    public Vector3 WheelCenter(bool front, bool left) => new(left ? -Track * 0.5f : Track * 0.5f, WheelRadius, front ? FrontAxleZ : RearAxleZ);
}
