namespace Vehicles;

/// <summary>The object names of a car model's parts; the damage setup and the vehicle controller find the parts by them.</summary>
public static class CarPartNames
{
    public const string Body = "body";
    public const string Hood = "hood";
    public const string Trunk = "trunk";
    public const string DoorFrontLeft = "door_FL";
    public const string DoorRearLeft = "door_RL";
    public const string DoorFrontRight = "door_FR";
    public const string DoorRearRight = "door_RR";
    public const string FenderLeft = "fender_L";
    public const string FenderRight = "fender_R";
    public const string BumperFront = "bumper_F";
    public const string BumperRear = "bumper_R";
    public const string GlassFront = "glass_front";
    public const string GlassBack = "glass_back";
    public const string GlassFrontLeft = "glass_FL";
    public const string GlassRearLeft = "glass_RL";
    public const string GlassFrontRight = "glass_FR";
    public const string GlassRearRight = "glass_RR";
    public const string WheelFrontLeft = "FL";
    public const string WheelFrontRight = "FR";
    public const string WheelRearLeft = "RL";
    public const string WheelRearRight = "RR";

    /// <summary>The parts that share the car's paint material and its texture atlas.</summary>
    public static readonly IReadOnlyList<string> Painted =
    [
        Body, Hood, Trunk, DoorFrontLeft, DoorRearLeft, DoorFrontRight, DoorRearRight,
        FenderLeft, FenderRight, BumperFront, BumperRear,
    ];

    public static readonly IReadOnlyList<string> Glass = [GlassFront, GlassBack, GlassFrontLeft, GlassRearLeft, GlassFrontRight, GlassRearRight];

    public static readonly IReadOnlyList<string> Wheels = [WheelFrontLeft, WheelFrontRight, WheelRearLeft, WheelRearRight];

    /// <summary>All 21 parts every model has.</summary>
    public static readonly IReadOnlyList<string> All = [.. Painted, .. Glass, .. Wheels];

    /// <summary>"door_FL", "glass_RR" and so on, from the front/rear letter and the side.</summary>
    public static string Door(char frontOrRear, bool left) => $"door_{frontOrRear}{(left ? 'L' : 'R')}";

    public static string SideGlass(char frontOrRear, bool left) => $"glass_{frontOrRear}{(left ? 'L' : 'R')}";

    public static string Fender(bool left) => left ? FenderLeft : FenderRight;
}
