using Orvane;

namespace Velmora.Vehicle;

/// <summary>The drive layout of a car entity.</summary>
public sealed class DataDriveType : DataComponent<DataDriveType>
{
    public DriveLayout Value = DriveLayout.Rear;
}
