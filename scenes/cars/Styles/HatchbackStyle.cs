/*
 * Builds the three-door and five-door hatchbacks from one common base. Each public method calls
 * Wedge for a complete blueprint, then replaces Shape and Windows through a with expression. Both
 * are replaced whole, so the new shape has to start from WedgeShape again, and window values left
 * out fall back to the defaults of SideWindows.
 */
using Velmora.Cars;
using Platform;

namespace Velmora.Scenes;

/// <summary>Wedge-shaped hatchbacks: a low sloping nose, a raked windscreen and a tailgate carrying the rear window.</summary>
internal static class HatchbackStyle
{
    private static readonly Tone Black = Tone.Trim(CarColors.BlackPlastic);

    /// <summary>The three-door wedge: one long door a side, a fixed rear quarter window behind it.</summary>
    public static CarBlueprint Vaz2108() => Wedge(CarId.VAZ_2108, Color.FromBytes(0x4F, 0x8F, 0xD0)) with
    {
        Shape = WedgeShape with { FourDoors = false, DoorSplit = -0.45f },
        Windows = new SideWindows { CPillar = 0.12f, Pillars = [new(-0.45f, -0.5f, 0.09f)], RearGlassInDoor = false },
    };

    /// <summary>The five-door version: the same wedge with rear doors.</summary>
    public static CarBlueprint Vaz2109() => Wedge(CarId.VAZ_2109, Color.FromBytes(0x2E, 0x8B, 0x57)) with
    {
        Shape = WedgeShape with { DoorSplit = -0.24f, DoorRear = -0.86f },
        Windows = new SideWindows { CPillar = 0.16f, Pillars = [new(-0.24f, -0.28f, 0.08f)], BlackMiddlePillars = true },
    };

    /// <summary>
    /// Makes a new shape on each read. The hood climbs from 0.66 at z 1.84 (Nose - NoseRound) to
    /// the belt, 0.86, at z 0.62, so TopAt(1.23), halfway, gives 0.76. DoorRear has no effect on
    /// side panels in the three-door car, because SidePanel returns before reading it when
    /// FourDoors is false.
    /// </summary>
    private static CarShape WedgeShape => new()
    {
        Width = 1.65f, Wheelbase = 2.46f, Nose = 1.96f, Tail = -1.92f, NoseRound = 0.12f, TailRound = 0.08f,
        NoseDrop = 0.07f, TailDrop = 0.04f,
        Bottom = 0.16f, Sill = 0.35f, Belt = 0.86f, HoodFront = 0.66f, DeckRear = 0.84f, Roof = 1.39f,
        WindscreenBase = 0.62f, RoofFront = -0.14f, RoofRear = -1.06f, RearWindowBase = -1.6f,
        Shoulder = 0.06f, Tumblehome = 0.12f, RoofChamfer = 0.05f,
        DoorFront = 0.72f, DoorSplit = -0.24f, DoorRear = -0.86f,
        Rear = RearStyle.Tailgate, TrunkLipBottom = 0.6f,
        WheelRadius = 0.29f, WheelWidth = 0.18f, Track = 1.38f,
    };

    /// <summary>
    /// What is set here reaches both models, apart from Shape, which is required and so must be
    /// filled in even though both callers replace it. The front lamps start at 0.56 - 0.05 = 0.51,
    /// just above the bumper's top at 0.48; keep that gap when moving either.
    /// </summary>
    private static CarBlueprint Wedge(CarId id, Color paint) => new()
    {
        Id = id,
        Paint = paint,
        Shape = WedgeShape,
        Windscreen = new ScreenInsets(0.07f, 0.05f, 0.06f),
        RearScreen = new ScreenInsets(0.08f, 0.05f, 0.05f),
        FrontBumper = new BumperDesign(0.3f, 0.48f, 0.08f, 0.32f, Black, 0.04f),
        RearBumper = new BumperDesign(0.3f, 0.5f, 0.08f, 0.32f, Black, 0.04f),
        FrontLamps =
        [
            LampDesign.Box(0.5f, 0.56f, 0.36f, 0.1f, CarColors.HeadLamp, CarColors.BlackPlastic),
            LampDesign.Box(0.76f, 0.56f, 0.05f, 0.1f, CarColors.Amber),
        ],
        RearLamps =
        [
            LampDesign.Box(0.58f, 0.71f, 0.3f, 0.14f, CarColors.TailRed, CarColors.BlackPlastic),
            LampDesign.Box(0.36f, 0.71f, 0.1f, 0.14f, CarColors.Reverse, CarColors.BlackPlastic),
        ],
        Grille = new GrilleDesign(0.27f, 0.53f, 0.6f, CarColors.BlackPlastic, CarColors.BlackPlastic, 0),
        Wheels = new WheelLook(CarColors.SteelRim, CarColors.BlackPlastic),
        RearPlateY = 0.54f,
    };
}
