/*
 * Supplies the blueprint of one tall car with a tailgate, plus the geometry that its figures alone
 * don't give. Uaz fills in the data and stores Fittings in Extras without calling it. When run,
 * Fittings reads the blueprint it is handed, so the flares and the spare wheel follow that car's
 * shape and wheel look.
 */
using Vehicles;
using Velmora.Cars;
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>The boxy off-roader: flat panels, high clearance, big wheels, an upright windscreen and a spare wheel on the back.</summary>
internal static class OffRoadStyle
{
    /// <summary>
    /// Shared by both bumpers and the arch flares, so a change here recolours them together.
    /// </summary>
    private static readonly Tone Steel = Tone.Trim(new Color(0.2f, 0.21f, 0.2f));

    /// <summary>
    /// The window pillar and DoorSplit both stand at -0.26, which keeps the glass division over the
    /// door edge; move them together.
    /// </summary>
    public static CarBlueprint Uaz() => new()
    {
        Id = CarId.Uaz,
        Paint = Color.FromBytes(0x6B, 0x7A, 0x45),
        IsTall = true,
        Shape = new CarShape
        {
            Width = 1.8f, Wheelbase = 2.38f, Nose = 1.82f, Tail = -1.85f, NoseRound = 0.06f, TailRound = 0.05f,
            NoseDrop = 0.04f, TailDrop = 0.02f,
            Bottom = 0.3f, Sill = 0.55f, Belt = 1.15f, HoodFront = 1.06f, DeckRear = 1.15f, Roof = 2.0f,
            WindscreenBase = 0.6f, RoofFront = 0.48f, RoofRear = -1.78f, RearWindowBase = -1.8f,
            Shoulder = 0.04f, Tumblehome = 0.04f, RoofChamfer = 0.06f, Rocker = 0.04f,
            DoorFront = 0.7f, DoorSplit = -0.26f, DoorRear = -0.72f,
            Rear = RearStyle.Tailgate, TrunkLipBottom = 0.62f,
            WheelRadius = 0.4f, WheelWidth = 0.23f, Track = 1.46f, ArchGap = 0.07f, WellDepth = 0.3f,
        },
        Windows = new SideWindows
        {
            APillar = 0.06f, CPillar = 0.55f, SillInset = 0.04f, TopInset = 0.08f,
            Pillars = [new(-0.26f, -0.26f, 0.09f)],
        },
        Windscreen = new ScreenInsets(0.07f, 0.05f, 0.07f),
        RearScreen = new ScreenInsets(0.18f, 0.12f, 0.1f),
        FrontBumper = new BumperDesign(0.46f, 0.6f, 0.1f, 0.12f, Steel, 0.02f),
        RearBumper = new BumperDesign(0.46f, 0.6f, 0.08f, 0.12f, Steel, 0.02f),
        FrontLamps =
        [
            LampDesign.Round(0.62f, 0.88f, 0.19f, CarColors.HeadLamp, CarColors.Chrome),
            LampDesign.Round(0.62f, 0.7f, 0.07f, CarColors.Amber, CarColors.Chrome),
        ],
        RearLamps = [LampDesign.Box(0.78f, 0.82f, 0.1f, 0.18f, CarColors.TailRed, CarColors.BlackPlastic)],
        Grille = new GrilleDesign(0.36f, 0.66f, 1.0f, CarColors.BlackPlastic, Color.FromBytes(0x5C, 0x69, 0x3B), 8, Vertical: true),
        Wheels = new WheelLook(Color.FromBytes(0x5C, 0x69, 0x3B), CarColors.BlackPlastic),
        RearPlateY = 0.72f,
        Extras = Fittings,
    };

    /// <summary>Flared arches, and the spare wheel on the rear door turned to face backwards.</summary>
    private static void Fittings(CarGeometry car, CarBlueprint bp)
    {
        var s = bp.Shape;
        ArchFlares.Add(car, s, 0.07f, 0.035f, Steel);
        var wheel = Wheels.Build("spare", s, bp.Wheels, left: false);
        // The matrices apply left to right: the wheel turns about its own origin, then moves.
        // Swapped, the turn would swing the offset round the car instead. The quarter turn carries
        // +x to -z, so the axle points backwards. Half the wheel's width plus 0.03 sets it behind
        // the tail: -1.85 - 0.115 - 0.03 = -1.995.
        var place = Matrix4x4.CreateRotationY(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(-0.3f, 1.12f, s.Tail - s.WheelWidth * 0.5f - 0.03f);
        // Added to the trunk part, not the body, so the spare belongs to the tailgate.
        car[CarPartNames.Trunk].AddPlaced(wheel, place);
    }
}
