namespace Vehicles;

/// <summary>Which wheels the engine turns. The numbers are kept in saved car data, so they never change.</summary>
public enum DriveType
{
    Front = 0,
    Rear = 1,
    AllWheel = 2,

    /// <summary>All four, with most of the torque at the back (<see cref="VehicleSettings.FrontTorqueShare"/>).</summary>
    Biased = 3,
}
