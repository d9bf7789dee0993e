/*
 * Places lamps, grille and number plates as shallow solids on the nose and tail faces. Each gets a
 * frame whose third axis points away from the car, so depths are measured outwards from the face
 * and the hidden back can be skipped. Layers reach different depths so that the front one stands
 * clear of the one behind. At the rear, the height of an item decides whether it joins the trunk
 * or the body.
 */
using System.Numerics;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>Head and tail lamps, the grille and the number plates on the end faces of the body.</summary>
internal static class Lamps
{
    private const float Depth = 0.025f;
    private const int RoundSegments = 8;

    public static void Build(CarGeometry car, CarBlueprint bp)
    {
        var s = bp.Shape;
        foreach (var lamp in bp.FrontLamps) Place(car[CarPartNames.Body], lamp, s.Nose, front: true);
        foreach (var lamp in bp.RearLamps) Place(car[RearOwner(s, lamp.Y)], lamp, s.Tail, front: false);
        if (bp.Grille is { } grille) AddGrille(car[CarPartNames.Body], grille, s.Nose);

        var plateY = (bp.FrontBumper.Bottom + bp.FrontBumper.Top) * 0.5f;
        AddPlate(car[CarPartNames.BumperFront], new Vector3(0f, plateY, s.Nose + bp.FrontBumper.Out), front: true);
        AddPlate(car[RearOwner(s, bp.RearPlateY)], new Vector3(0f, bp.RearPlateY, s.Tail), front: false);
    }

    /// <summary>
    /// Uses the same height at which LowerBody splits the tail face, so an item belongs to the
    /// panel behind its centre. Its own height is not considered: one centred just above the lip
    /// goes wholly to the trunk.
    /// </summary>
    private static string RearOwner(CarShape s, float y) => y > s.TrunkLipBottom ? CarPartNames.Trunk : CarPartNames.Body;

    private static void Place(PartGeometry part, LampDesign lamp, float faceZ, bool front)
    {
        Span<float> xs = lamp.Mirrored ? [lamp.X, -lamp.X] : [lamp.X];
        foreach (var x in xs)
        {
            var frame = Frame.Facing(new Vector3(x, lamp.Y, faceZ), front ? Vector3.UnitZ : -Vector3.UnitZ, Vector3.UnitY);
            if (lamp.Shape == LampShape.Round) Round(part, frame, lamp);
            else Rectangle(part, frame, lamp);
        }
    }

    private static void Round(PartGeometry part, Frame frame, LampDesign lamp)
    {
        var r = lamp.Width * 0.5f;
        var lens = Tone.Glow(lamp.Lens);
        var rim = Tone.Trim(lamp.Rim ?? CarColors.Chrome);
        // Points run from the outer edge at the face to the middle, which bulges 0.004 beyond
        // Depth. A rim adds a ring 0.015 wide round the lens radius.
        LathePoint[] profile = lamp.Rim == null
            ? [new(r, 0f, lens), new(r, Depth, lens), new(0f, Depth + 0.004f, lens)]
            : [new(r + 0.015f, 0f, rim), new(r + 0.015f, Depth, rim), new(r, Depth, rim), new(0f, Depth + 0.004f, lens)];
        Lathe.Turn(part, frame, profile, RoundSegments);
    }

    private static void Rectangle(PartGeometry part, Frame frame, LampDesign lamp)
    {
        // The rim spans depths 0 to 0.02 and the lens 0 to 0.025, so the lens stands 0.005 proud
        // and the rim shows 0.015 wide on each side.
        if (lamp.Rim is { } rim)
            Solids.Box(part, frame with { Origin = frame.Point(0f, 0f, Depth * 0.4f) }, new Vector3(lamp.Width + 0.03f, lamp.Height + 0.03f, Depth * 0.8f), Tone.Trim(rim), skipBack: true);
        Solids.Box(part, frame with { Origin = frame.Point(0f, 0f, Depth * 0.5f) }, new Vector3(lamp.Width, lamp.Height, Depth), Tone.Glow(lamp.Lens), skipBack: true);
    }

    private static void AddGrille(PartGeometry body, GrilleDesign g, float noseZ)
    {
        var height = g.Top - g.Bottom;
        var frame = Frame.Facing(new Vector3(0f, (g.Top + g.Bottom) * 0.5f, noseZ), Vector3.UnitZ, Vector3.UnitY);
        Solids.Box(body, frame with { Origin = frame.Point(0f, 0f, 0.01f) }, new Vector3(g.HalfWidth * 2f, height, 0.02f), Tone.Trim(g.Back), skipBack: true);
        var bars = Tone.Trim(g.Bars);
        for (var i = 0; i < g.BarCount; i++)
        {
            // Divides the opening into BarCount + 1 equal gaps, so no bar lies on the edge: three
            // bars fall at 0.25, 0.5 and 0.75. A count of zero leaves just the backing.
            var t = (i + 1f) / (g.BarCount + 1f);
            if (g.Vertical)
                Solids.Box(body, frame with { Origin = frame.Point(-g.HalfWidth + 2f * g.HalfWidth * t, 0f, 0.025f) }, new Vector3(0.025f, height, 0.03f), bars, skipBack: true);
            else
                Solids.Box(body, frame with { Origin = frame.Point(0f, -height * 0.5f + height * t, 0.025f) }, new Vector3(g.HalfWidth * 2f, 0.018f, 0.03f), bars, skipBack: true);
        }
    }

    private static void AddPlate(PartGeometry part, Vector3 center, bool front)
    {
        var frame = Frame.Facing(center, front ? Vector3.UnitZ : -Vector3.UnitZ, Vector3.UnitY);
        Solids.Box(part, frame with { Origin = frame.Point(0f, 0f, 0.006f) }, new Vector3(0.54f, 0.13f, 0.012f), Tone.Trim(CarColors.PlateRim), skipBack: true);
        // The plate spans depths 0.011 to 0.017 against the rim's 0 to 0.012, so it is sunk
        // slightly into the rim and its front stands 0.005 proud.
        Solids.Box(part, frame with { Origin = frame.Point(0f, 0f, 0.014f) }, new Vector3(0.5f, 0.1f, 0.006f), Tone.Trim(CarColors.Plate), skipBack: true);
    }
}
