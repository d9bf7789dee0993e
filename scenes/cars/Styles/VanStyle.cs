/*
 * Describes one van purely as data: Gazele returns a new blueprint on each call and sets no
 * Extras, so no hand-built geometry is involved.
 */
using Velmora.Cars;
using Platform;

namespace Velmora.Scenes;

/// <summary>The tall light commercial van: a short hood in front of the cab, a long windowless cargo box and rear doors.</summary>
internal static class VanStyle
{
    /// <summary>
    /// Used by both bumpers, which need a tone; the lamps, grille and wheels read the same plastic
    /// colour directly and do not follow a change made here.
    /// </summary>
    private static readonly Tone Black = Tone.Trim(CarColors.BlackPlastic);

    /// <summary>
    /// RoofRear and RearWindowBase are both -2.89, which makes the back wall vertical, and DeckRear
    /// equals Belt, so there is no stepped boot. FourDoors is false, so no DoorRear is given. The
    /// first two pillar values repeat DoorSplit (0.15); move them together if the door edge moves.
    /// </summary>
    public static CarBlueprint Gazele() => new()
    {
        Id = CarId.Gazele,
        Paint = Color.FromBytes(0xE8, 0x7A, 0x2A),
        IsTall = true,
        Shape = new CarShape
        {
            Width = 2.06f, Wheelbase = 2.9f, Nose = 2.42f, Tail = -2.94f, NoseRound = 0.16f, TailRound = 0.05f,
            NoseDrop = 0.1f, TailDrop = 0.02f, EndSteps = 2,
            Bottom = 0.24f, Sill = 0.5f, Belt = 1.2f, HoodFront = 1.0f, DeckRear = 1.2f, Roof = 2.28f,
            WindscreenBase = 1.74f, RoofFront = 1.08f, RoofRear = -2.89f, RearWindowBase = -2.89f,
            Shoulder = 0.06f, Tumblehome = 0.06f, RoofChamfer = 0.1f,
            DoorFront = 1.05f, DoorSplit = 0.15f, FourDoors = false,
            Rear = RearStyle.Tailgate, TrunkLipBottom = 0.55f,
            WheelRadius = 0.35f, WheelWidth = 0.22f, Track = 1.7f,
        },
        Windows = new SideWindows
        {
            APillar = 0.1f, CPillar = 2.05f, SillInset = 0.04f, TopInset = 0.36f,
            Pillars = [new(0.15f, 0.15f, 0.14f)],
            RearGlassInDoor = false,
        },
        Windscreen = new ScreenInsets(0.09f, 0.06f, 0.16f),
        RearScreen = new ScreenInsets(0.22f, 0.08f, 0.4f),
        FrontBumper = new BumperDesign(0.36f, 0.58f, 0.1f, 0.25f, Black, 0.05f),
        RearBumper = new BumperDesign(0.38f, 0.54f, 0.08f, 0.2f, Black, 0.04f),
        FrontLamps =
        [
            LampDesign.Box(0.68f, 0.82f, 0.36f, 0.16f, CarColors.HeadLamp, CarColors.BlackPlastic),
            LampDesign.Box(0.93f, 0.82f, 0.06f, 0.16f, CarColors.Amber),
        ],
        RearLamps = [LampDesign.Box(0.88f, 0.75f, 0.14f, 0.3f, CarColors.TailRed, CarColors.BlackPlastic)],
        Grille = new GrilleDesign(0.44f, 0.66f, 0.94f, CarColors.BlackPlastic, new Color(0.3f, 0.31f, 0.33f), 4),
        Wheels = new WheelLook(CarColors.SteelRim, CarColors.BlackPlastic),
        SeatRows = 1,
        RearPlateY = 0.7f,
    };
}
