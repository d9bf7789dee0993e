/*
 * Holds the blueprints of six saloons as data, each built afresh on every call, with two small
 * geometry methods that some of them store in Extras to be run later. Those methods take their
 * positions from the blueprint's shape, so one method fits cars of different lengths. In every
 * shape here z falls from Nose through WindscreenBase, RoofFront, DoorSplit, RoofRear and
 * RearWindowBase to Tail, and heights rise from Bottom through Sill, HoodFront and Belt to Roof.
 * Each window pillar starts at the same z as DoorSplit, so the two must be moved together. Keep
 * these orders when changing a figure.
 */
using Vehicles;
using Velmora.Cars;
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>Three-box four-door saloons: a long hood, a cabin with two side windows a side and a boot lid behind it.</summary>
internal static class SaloonStyle
{
    /// <summary>
    /// Used for the bumpers of Vaz2106, Vaz2105 and Volga and for the hood emblem. The bumpers of
    /// the other three saloons take Tone.Paint instead, so changing this tone leaves them alone,
    /// though the emblem on Mers still follows it. Lamps and grilles are given CarColors.Chrome
    /// directly and don't pass through this field.
    /// </summary>
    private static readonly Tone Chrome = Tone.Trim(CarColors.Chrome);

    /// <summary>The classic boxy seventies saloon with round twin headlamps and chrome bumpers.</summary>
    public static CarBlueprint Vaz2106() => new()
    {
        Id = CarId.VAZ_2106,
        Paint = Color.FromBytes(0xB0, 0x22, 0x28),
        Shape = new CarShape
        {
            Width = 1.61f, Wheelbase = 2.42f, Nose = 1.98f, Tail = -2.02f, NoseRound = 0.09f, TailRound = 0.08f,
            Bottom = 0.17f, Sill = 0.36f, Belt = 0.87f, HoodFront = 0.8f, DeckRear = 0.83f, Roof = 1.41f,
            WindscreenBase = 0.72f, RoofFront = 0.12f, RoofRear = -0.98f, RearWindowBase = -1.36f,
            Shoulder = 0.06f, Tumblehome = 0.1f,
            DoorFront = 0.7f, DoorSplit = -0.3f, DoorRear = -0.86f,
            WheelRadius = 0.29f, WheelWidth = 0.18f, Track = 1.34f,
        },
        Windows = new SideWindows { CPillar = 0.2f, Pillars = [new(-0.3f, -0.32f, 0.08f)] },
        FrontBumper = new BumperDesign(0.36f, 0.47f, 0.09f, 0.2f, Chrome),
        RearBumper = new BumperDesign(0.36f, 0.47f, 0.08f, 0.2f, Chrome),
        FrontLamps =
        [
            LampDesign.Round(0.58f, 0.64f, 0.15f, CarColors.HeadLamp, CarColors.Chrome),
            LampDesign.Round(0.39f, 0.64f, 0.15f, CarColors.HeadLamp, CarColors.Chrome),
            LampDesign.Box(0.6f, 0.51f, 0.12f, 0.04f, CarColors.Amber),
        ],
        RearLamps = [LampDesign.Box(0.56f, 0.66f, 0.28f, 0.13f, CarColors.TailRed, CarColors.Chrome)],
        Grille = new GrilleDesign(0.7f, 0.55f, 0.73f, CarColors.BlackPlastic, CarColors.Chrome, 3),
        RearPlateY = 0.58f,
    };

    /// <summary>The square eighties saloon: flat panels, rectangular lamps.</summary>
    public static CarBlueprint Vaz2105() => new()
    {
        Id = CarId.VAZ_2105,
        Paint = Color.FromBytes(0xD9, 0xC2, 0x8C),
        Shape = new CarShape
        {
            Width = 1.62f, Wheelbase = 2.42f, Nose = 1.95f, Tail = -2.0f, NoseRound = 0.06f, TailRound = 0.06f,
            NoseDrop = 0.03f, TailDrop = 0.03f,
            Bottom = 0.17f, Sill = 0.36f, Belt = 0.86f, HoodFront = 0.79f, DeckRear = 0.84f, Roof = 1.42f,
            WindscreenBase = 0.7f, RoofFront = 0.1f, RoofRear = -1.0f, RearWindowBase = -1.34f,
            Shoulder = 0.04f, Tumblehome = 0.09f, RoofChamfer = 0.04f,
            DoorFront = 0.7f, DoorSplit = -0.3f, DoorRear = -0.86f,
            WheelRadius = 0.29f, WheelWidth = 0.18f, Track = 1.35f,
        },
        Windows = new SideWindows { CPillar = 0.2f, Pillars = [new(-0.3f, -0.31f, 0.08f)] },
        FrontBumper = new BumperDesign(0.33f, 0.47f, 0.08f, 0.22f, Chrome),
        RearBumper = new BumperDesign(0.33f, 0.47f, 0.08f, 0.22f, Chrome),
        FrontLamps =
        [
            LampDesign.Box(0.52f, 0.64f, 0.3f, 0.13f, CarColors.HeadLamp, CarColors.Chrome),
            LampDesign.Box(0.72f, 0.64f, 0.06f, 0.13f, CarColors.Amber),
        ],
        RearLamps = [LampDesign.Box(0.55f, 0.66f, 0.36f, 0.14f, CarColors.TailRed, CarColors.BlackPlastic)],
        Grille = new GrilleDesign(0.34f, 0.57f, 0.72f, CarColors.BlackPlastic, CarColors.Chrome, 4),
        RearPlateY = 0.57f,
    };

    /// <summary>The long German luxury saloon: upright chrome grille, wide lamps, long rear doors.</summary>
    public static CarBlueprint Mers() => new()
    {
        Id = CarId.Mers,
        Paint = Color.FromBytes(0x22, 0x26, 0x2E),
        Shape = new CarShape
        {
            Width = 1.78f, Wheelbase = 2.85f, Nose = 2.3f, Tail = -2.45f, NoseRound = 0.12f, TailRound = 0.1f,
            Bottom = 0.15f, Sill = 0.36f, Belt = 0.9f, HoodFront = 0.8f, DeckRear = 0.88f, Roof = 1.44f,
            WindscreenBase = 0.85f, RoofFront = 0.2f, RoofRear = -1.25f, RearWindowBase = -1.68f,
            Shoulder = 0.08f, Tumblehome = 0.13f, RoofChamfer = 0.06f,
            DoorFront = 0.82f, DoorSplit = -0.3f, DoorRear = -1.0f,
            WheelRadius = 0.32f, WheelWidth = 0.22f, Track = 1.52f,
        },
        Windows = new SideWindows { CPillar = 0.22f, Pillars = [new(-0.3f, -0.33f, 0.09f)] },
        FrontBumper = new BumperDesign(0.3f, 0.48f, 0.07f, 0.3f, Tone.Paint),
        RearBumper = new BumperDesign(0.3f, 0.5f, 0.07f, 0.3f, Tone.Paint),
        FrontLamps =
        [
            LampDesign.Box(0.58f, 0.66f, 0.36f, 0.13f, CarColors.HeadLamp, CarColors.Chrome),
            LampDesign.Box(0.6f, 0.53f, 0.16f, 0.04f, CarColors.Amber),
        ],
        RearLamps = [LampDesign.Box(0.6f, 0.72f, 0.38f, 0.15f, CarColors.TailRed, CarColors.BlackPlastic)],
        Grille = new GrilleDesign(0.2f, 0.55f, 0.76f, CarColors.BlackPlastic, CarColors.Chrome, 3, Vertical: true),
        Wheels = new WheelLook(CarColors.SteelRim, CarColors.Chrome, 6),
        RearPlateY = 0.6f,
        Extras = HoodStar,
    };

    /// <summary>The low, sporty rear-drive saloon on big alloys, with a lip spoiler on the lid.</summary>
    public static CarBlueprint Chaser() => new()
    {
        Id = CarId.Chaser,
        Paint = Color.FromBytes(0xEE, 0xEE, 0xE8),
        Shape = new CarShape
        {
            Width = 1.75f, Wheelbase = 2.73f, Nose = 2.22f, Tail = -2.36f, NoseRound = 0.12f, TailRound = 0.1f,
            NoseDrop = 0.07f,
            Bottom = 0.12f, Sill = 0.32f, Belt = 0.84f, HoodFront = 0.72f, DeckRear = 0.86f, Roof = 1.36f,
            WindscreenBase = 0.75f, RoofFront = 0.0f, RoofRear = -1.15f, RearWindowBase = -1.68f,
            Shoulder = 0.07f, Tumblehome = 0.14f, RoofChamfer = 0.06f,
            DoorFront = 0.75f, DoorSplit = -0.3f, DoorRear = -0.98f,
            WheelRadius = 0.32f, WheelWidth = 0.23f, Track = 1.5f, ArchGap = 0.035f,
        },
        Windows = new SideWindows { CPillar = 0.16f, Pillars = [new(-0.3f, -0.36f, 0.08f)], BlackMiddlePillars = true },
        FrontBumper = new BumperDesign(0.2f, 0.5f, 0.08f, 0.3f, Tone.Paint, 0.05f),
        RearBumper = new BumperDesign(0.22f, 0.52f, 0.07f, 0.3f, Tone.Paint, 0.05f),
        FrontLamps =
        [
            LampDesign.Box(0.58f, 0.63f, 0.4f, 0.09f, CarColors.HeadLamp, CarColors.BlackPlastic),
        ],
        RearLamps = [LampDesign.Box(0.55f, 0.72f, 0.46f, 0.12f, CarColors.TailRed, CarColors.BlackPlastic)],
        Grille = new GrilleDesign(0.3f, 0.58f, 0.66f, CarColors.BlackPlastic, CarColors.Chrome, 1),
        Wheels = new WheelLook(new Color(0.55f, 0.57f, 0.6f), CarColors.BlackPlastic, 5),
        RearPlateY = 0.62f,
        Extras = LipSpoiler,
    };

    /// <summary>The modern compact saloon: high belt and deck, swept lamps, body-coloured bumpers.</summary>
    public static CarBlueprint Priora() => new()
    {
        Id = CarId.Priora,
        Paint = Color.FromBytes(0xA9, 0xB0, 0xB8),
        Shape = new CarShape
        {
            Width = 1.68f, Wheelbase = 2.49f, Nose = 2.06f, Tail = -2.1f, NoseRound = 0.14f, TailRound = 0.12f,
            NoseDrop = 0.08f, TailDrop = 0.05f, EndSteps = 2,
            Bottom = 0.16f, Sill = 0.36f, Belt = 0.92f, HoodFront = 0.8f, DeckRear = 0.96f, Roof = 1.42f,
            WindscreenBase = 0.66f, RoofFront = -0.06f, RoofRear = -1.05f, RearWindowBase = -1.58f,
            Shoulder = 0.09f, ShoulderSteps = 2, Tumblehome = 0.15f, RoofChamfer = 0.07f,
            DoorFront = 0.64f, DoorSplit = -0.3f, DoorRear = -0.88f,
            WheelRadius = 0.3f, WheelWidth = 0.19f, Track = 1.42f,
        },
        Windows = new SideWindows { CPillar = 0.14f, Pillars = [new(-0.3f, -0.36f, 0.08f)], BlackMiddlePillars = true },
        Windscreen = new ScreenInsets(0.06f, 0.05f, 0.06f),
        FrontBumper = new BumperDesign(0.28f, 0.54f, 0.07f, 0.3f, Tone.Paint, 0.06f),
        RearBumper = new BumperDesign(0.3f, 0.58f, 0.07f, 0.3f, Tone.Paint, 0.06f),
        FrontLamps = [LampDesign.Box(0.55f, 0.66f, 0.36f, 0.12f, CarColors.HeadLamp, CarColors.BlackPlastic)],
        RearLamps = [LampDesign.Box(0.56f, 0.8f, 0.34f, 0.13f, CarColors.TailRed, CarColors.BlackPlastic)],
        Grille = new GrilleDesign(0.28f, 0.6f, 0.7f, CarColors.BlackPlastic, CarColors.Chrome, 1),
        Wheels = new WheelLook(CarColors.SteelRim, CarColors.SteelRim, 6),
        RearPlateY = 0.68f,
    };

    /// <summary>The big rounded sixties saloon: soft corners, round lamps and a wide chrome grille.</summary>
    public static CarBlueprint Volga() => new()
    {
        Id = CarId.Volga,
        Paint = Color.FromBytes(0x7C, 0xC2, 0xB6),
        Shape = new CarShape
        {
            Width = 1.8f, Wheelbase = 2.7f, Nose = 2.28f, Tail = -2.45f, NoseRound = 0.24f, TailRound = 0.2f,
            NoseDrop = 0.12f, TailDrop = 0.1f, EndSteps = 2,
            Bottom = 0.19f, Sill = 0.4f, Belt = 0.93f, HoodFront = 0.9f, DeckRear = 0.84f, Roof = 1.58f,
            WindscreenBase = 0.78f, RoofFront = 0.2f, RoofRear = -0.95f, RearWindowBase = -1.5f,
            Shoulder = 0.12f, ShoulderSteps = 2, Tumblehome = 0.14f, RoofChamfer = 0.12f,
            DoorFront = 0.76f, DoorSplit = -0.25f, DoorRear = -0.95f,
            WheelRadius = 0.33f, WheelWidth = 0.2f, Track = 1.46f, ArchGap = 0.05f,
        },
        Windows = new SideWindows { APillar = 0.08f, CPillar = 0.22f, Pillars = [new(-0.25f, -0.28f, 0.08f)] },
        FrontBumper = new BumperDesign(0.38f, 0.5f, 0.1f, 0.3f, Chrome, 0.04f),
        RearBumper = new BumperDesign(0.38f, 0.5f, 0.1f, 0.3f, Chrome, 0.04f),
        FrontLamps =
        [
            LampDesign.Round(0.64f, 0.72f, 0.19f, CarColors.HeadLamp, CarColors.Chrome),
            LampDesign.Round(0.6f, 0.56f, 0.07f, CarColors.Amber, CarColors.Chrome),
        ],
        RearLamps = [LampDesign.Round(0.66f, 0.64f, 0.13f, CarColors.TailRed, CarColors.Chrome)],
        Grille = new GrilleDesign(0.48f, 0.53f, 0.72f, CarColors.BlackPlastic, CarColors.Chrome, 9, Vertical: true),
        Wheels = new WheelLook(CarColors.Chrome, CarColors.Chrome),
        RearPlateY = 0.62f,
        Extras = HoodStar,
    };

    /// <summary>A chrome emblem standing on the front of the hood.</summary>
    private static void HoodStar(CarGeometry car, CarBlueprint bp)
    {
        // Mers and Volga both use this method, so nothing below may assume the size of one car;
        // the place comes from the shape, and only the emblem's own measures are fixed.
        var s = bp.Shape;
        // Steps back from the nose past its rounded end and a further 0.06, so the emblem stands
        // on the hood and not on the curve. Mers gives 2.3 - 0.12 - 0.06 = 2.12, and Volga, with
        // its larger rounding, 2.28 - 0.24 - 0.06 = 1.98. Both lie well ahead of WindscreenBase
        // (0.85 and 0.78), which a new car using this method must also ensure.
        var z = s.Nose - s.NoseRound - 0.06f;
        // The height is asked for at this very z, because the hood's top isn't level: HoodFront
        // and Belt differ, and Volga also sets a NoseDrop. A fixed height would leave the emblem
        // floating on one car and buried on another. The frame faces straight up, so the turned
        // shape rises from the hood; UnitZ only settles how it is rolled about that upright axis,
        // and has to differ from UnitY to do so.
        var frame = Frame.Facing(new Vector3(0f, s.TopAt(z), z), Vector3.UnitY, Vector3.UnitZ);
        // The profile keeps a radius of 0.035 for the first 0.015, then narrows to nothing at
        // 0.07, which gives a short base with a point on top. Six sides are enough at this size.
        // The points must stay in order along the axis, since the surface is drawn from each one
        // to the next. It goes into the hood part, not the body, so it belongs to the panel it
        // stands on.
        Lathe.Turn(car[CarPartNames.Hood], frame, [new(0.035f, 0f, Chrome), new(0.035f, 0.015f, Chrome), new(0f, 0.07f, Chrome)], 6);
    }

    /// <summary>A small wing along the lid's rear edge.</summary>
    private static void LipSpoiler(CarGeometry car, CarBlueprint bp)
    {
        // Only Chaser stores this method, yet the width and place are still read from the shape,
        // so the wing keeps to the lid when that car's figures change.
        var s = bp.Shape;
        // Tail is negative, so adding moves forward, the mirror of the subtraction used for the
        // hood emblem. For Chaser this gives -2.36 + 0.1 + 0.05 = -2.21, just ahead of the rounded
        // tail and behind RearWindowBase at -1.68, so the wing sits on the lid.
        var z = s.Tail + s.TailRound + 0.05f;
        // The height is again taken at the wing's own z, then raised by 0.03 to lift the wing
        // above the lid. The facing direction points backwards and rises 0.25 for each 1 of
        // length, about 14 degrees, so the rear edge stands higher than the front.
        var frame = Frame.Facing(new Vector3(0f, s.TopAt(z) + 0.03f, z), new Vector3(0f, 0.25f, -1f), Vector3.UnitY);
        // The wing is 0.3 narrower than the car, 1.75 - 0.3 = 1.45, which leaves 0.15 free at each
        // side as the frame is centred on x = 0. The bevel of 0.015 has to stay under half the
        // 0.04 thickness, or the bevels from above and below would meet. Tone.Paint matches the
        // tone of this car's bumpers, and the trunk part makes the wing belong to the lid.
        Solids.BevelBox(car[CarPartNames.Trunk], frame, new Vector3(s.Width - 0.3f, 0.04f, 0.12f), 0.015f, Tone.Paint);
    }
}
