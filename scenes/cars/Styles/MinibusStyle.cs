/*
 * Describes one tall van as plain data: body profile, glass, bumpers, lamps and seat rows. Each
 * call to Busik makes a new blueprint and adds no geometry itself. The roof hatch travels with it
 * as a method stored in Extras, to be run once there is a CarGeometry to add to.
 */
using Vehicles;
using Velmora.Cars;
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>The tall one-box minibus: a stubby nose, a steep windscreen, a row of passenger windows and a rear door.</summary>
internal static class MinibusStyle
{
    private static readonly Tone Chrome = Tone.Trim(CarColors.Chrome);

    /// <summary>
    /// Lengthwise figures run along z with the nose positive, so 2.42 to -2.44 gives a body 4.86
    /// long. Three pillars cut the side glass into four panes, which is why Glass holds four
    /// letters; change both together. The first pillar stands at 0, in line with DoorSplit.
    /// </summary>
    public static CarBlueprint Busik() => new()
    {
        Id = CarId.Busik,
        Paint = Color.FromBytes(0xF2, 0xC2, 0x30),
        IsTall = true,
        Shape = new CarShape
        {
            Width = 1.94f, Wheelbase = 2.62f, Nose = 2.42f, Tail = -2.44f, NoseRound = 0.16f, TailRound = 0.1f,
            NoseDrop = 0.1f, TailDrop = 0.04f, EndSteps = 2,
            Bottom = 0.2f, Sill = 0.42f, Belt = 1.1f, HoodFront = 0.98f, DeckRear = 1.1f, Roof = 2.2f,
            WindscreenBase = 2.1f, RoofFront = 1.5f, RoofRear = -2.28f, RearWindowBase = -2.34f,
            Shoulder = 0.06f, Tumblehome = 0.08f, RoofChamfer = 0.1f,
            DoorFront = 0.9f, DoorSplit = 0.0f, FourDoors = false,
            Rear = RearStyle.Tailgate, TrunkLipBottom = 0.45f,
            WheelRadius = 0.33f, WheelWidth = 0.2f, Track = 1.56f,
        },
        Windows = new SideWindows
        {
            APillar = 0.08f, CPillar = 0.22f, SillInset = 0.05f, TopInset = 0.1f,
            Pillars = [new(0.0f, 0.0f, 0.12f), new(-0.8f, -0.8f, 0.1f), new(-1.55f, -1.55f, 0.1f)],
            Glass = ['F', 'R', 'R', 'R'],
            RearGlassInDoor = false,
        },
        Windscreen = new ScreenInsets(0.08f, 0.06f, 0.08f),
        RearScreen = new ScreenInsets(0.2f, 0.1f, 0.12f),
        FrontBumper = new BumperDesign(0.36f, 0.5f, 0.08f, 0.2f, Chrome),
        RearBumper = new BumperDesign(0.36f, 0.5f, 0.08f, 0.2f, Chrome),
        FrontLamps =
        [
            LampDesign.Round(0.7f, 0.76f, 0.18f, CarColors.HeadLamp, CarColors.Chrome),
            LampDesign.Box(0.72f, 0.6f, 0.12f, 0.05f, CarColors.Amber),
        ],
        RearLamps = [LampDesign.Box(0.76f, 0.8f, 0.12f, 0.26f, CarColors.TailRed, CarColors.BlackPlastic)],
        Grille = new GrilleDesign(0.4f, 0.62f, 0.86f, CarColors.BlackPlastic, CarColors.Chrome, 4),
        SeatRows = 4,
        RearPlateY = 0.62f,
        Extras = RoofHatch,
    };

    /// <summary>A vent hatch on the roof.</summary>
    private static void RoofHatch(CarGeometry car, CarBlueprint bp)
    {
        var s = bp.Shape;
        var body = car[CarPartNames.Body];
        // The frame sits at 2.2 + 0.03 = 2.23. Its z of -0.6 is fixed, so it must stay between
        // RoofRear (-2.28) and RoofFront (1.5) for the hatch to be over the roof.
        Solids.BevelBox(body, Frame.At(new Vector3(0f, s.Roof + 0.03f, -0.6f)), new Vector3(0.6f, 0.08f, 0.6f), 0.025f, Tone.Trim(CarColors.BlackPlastic));
    }
}
