/*
 * Describes the coupe as a blueprint of measurements, plus a callback that adds the pieces no
 * other field covers. Skyline fills in the data and hands Wing over as Extras; Wing later receives
 * the car's geometry with the same blueprint and derives most positions from its shape. Changing
 * the body's width, tail or nose therefore moves the wing and intakes too, while the post and
 * intake spacing across the car is fixed.
 */
using Vehicles;
using Velmora.Cars;
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>The low two-door sports coupe: long doors, a short cabin, round twin tail lamps and a wing on the lid.</summary>
internal static class CoupeStyle
{
    private static readonly Tone Black = Tone.Trim(CarColors.BlackPlastic);

    /// <summary>
    /// With FourDoors off, SidePanel gives everything behind DoorSplit to the rear door part and
    /// never reads DoorRear; RearGlassInDoor = false keeps the rear side glass in the body. The
    /// sill at 0.32 lies below the arch centre at 0.34, so ArchShape adds straight feet down to it.
    /// Lamps are mirrored by default, so two rear entries give four lamps.
    /// </summary>
    public static CarBlueprint Skyline() => new()
    {
        Id = CarId.Skyline,
        Paint = Color.FromBytes(0x1F, 0x4F, 0xB5),
        Shape = new CarShape
        {
            Width = 1.78f, Wheelbase = 2.66f, Nose = 2.08f, Tail = -2.3f, NoseRound = 0.14f, TailRound = 0.1f,
            NoseDrop = 0.08f, TailDrop = 0.04f, EndSteps = 2,
            Bottom = 0.12f, Sill = 0.32f, Belt = 0.82f, HoodFront = 0.74f, DeckRear = 0.86f, Roof = 1.3f,
            WindscreenBase = 0.62f, RoofFront = -0.18f, RoofRear = -1.0f, RearWindowBase = -1.55f,
            Shoulder = 0.06f, ShoulderSteps = 2, Tumblehome = 0.17f, RoofChamfer = 0.06f,
            DoorFront = 0.62f, DoorSplit = -0.5f, FourDoors = false,
            WheelRadius = 0.32f, WheelWidth = 0.25f, Track = 1.5f, ArchGap = 0.03f,
        },
        Windows = new SideWindows { APillar = 0.06f, CPillar = 0.2f, Pillars = [new(-0.5f, -0.58f, 0.06f)], RearGlassInDoor = false },
        Windscreen = new ScreenInsets(0.06f, 0.05f, 0.05f),
        FrontBumper = new BumperDesign(0.16f, 0.5f, 0.08f, 0.3f, Tone.Paint, 0.06f),
        RearBumper = new BumperDesign(0.2f, 0.5f, 0.07f, 0.3f, Tone.Paint, 0.05f),
        FrontLamps = [LampDesign.Box(0.6f, 0.61f, 0.32f, 0.09f, CarColors.HeadLamp, CarColors.BlackPlastic)],
        RearLamps =
        [
            LampDesign.Round(0.62f, 0.7f, 0.15f, CarColors.TailRed, CarColors.BlackPlastic),
            LampDesign.Round(0.41f, 0.7f, 0.15f, CarColors.TailRed, CarColors.BlackPlastic),
        ],
        Grille = new GrilleDesign(0.34f, 0.56f, 0.62f, CarColors.BlackPlastic, CarColors.BlackPlastic, 0),
        Wheels = new WheelLook(new Color(0.32f, 0.33f, 0.36f), CarColors.BlackPlastic, 6),
        RearPlateY = 0.6f,
        Extras = Wing,
    };

    /// <summary>A wing on two posts across the rear of the lid, and dark intakes either side of the front plate.</summary>
    private static void Wing(CarGeometry car, CarBlueprint bp)
    {
        var s = bp.Shape;
        var trunk = car[CarPartNames.Trunk];
        // Stays 0.12 ahead of the rounded tail, here at -2.08, where EndCut drops nothing and
        // TopAt alone gives the surface height, about 0.853.
        var z = s.Tail + s.TailRound + 0.12f;
        var deck = s.TopAt(z);
        foreach (var x in new[] { -0.55f, 0.55f })
            Solids.Box(trunk, Frame.At(new Vector3(x, deck + 0.09f, z)), new Vector3(0.05f, 0.18f, 0.12f), Black);
        // The posts end at deck + 0.18 and the 0.04 thick wing is centred at deck + 0.19, so they
        // overlap instead of leaving a gap. The facing vector rises 0.12 per unit rearwards, which
        // tilts the wing.
        var wing = Frame.Facing(new Vector3(0f, deck + 0.19f, z - 0.02f), new Vector3(0f, 0.12f, -1f), Vector3.UnitY);
        Solids.BevelBox(trunk, wing, new Vector3(s.Width - 0.2f, 0.04f, 0.26f), 0.015f, Tone.Paint);
        foreach (var x in new[] { -1f, 1f })
        {
            // The wing's half-width is HalfWidth - 0.1, so a 0.02 thick plate centred at HalfWidth
            // - 0.11 ends flush with its tip.
            var plate = Frame.At(new Vector3(x * (s.HalfWidth - 0.11f), deck + 0.17f, z - 0.02f));
            Solids.Box(trunk, plate, new Vector3(0.02f, 0.12f, 0.3f), Black);
        }

        var bumper = car[CarPartNames.BumperFront];
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            // Half the 0.008 depth is added to the bumper's stand-out, so the back lies on the
            // bumper's front plane and can be skipped.
            var intake = Frame.Facing(new Vector3(x, 0.32f, s.Nose + bp.FrontBumper.Out + 0.004f), Vector3.UnitZ, Vector3.UnitY);
            Solids.Box(bumper, intake, new Vector3(0.3f, 0.1f, 0.008f), Tone.Trim(CarColors.Well), skipBack: true);
        }
    }
}
