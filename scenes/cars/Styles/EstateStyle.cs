/*
 * Describes the estate as a blueprint of measurements, plus a callback for its roof rails. Vaz2104
 * supplies the data and passes RoofRails as Extras; that method later reads the same shape back,
 * so the rails follow changes to the roof's height, length and width.
 */
using Vehicles;
using Velmora.Cars;
using System.Numerics;
using Platform;

namespace Velmora.Scenes;

/// <summary>The estate: a saloon's front with the roof carried to the tail, an upright tailgate and roof rails.</summary>
internal static class EstateStyle
{
    private static readonly Tone Chrome = Tone.Trim(CarColors.Chrome);
    private static readonly Tone Black = Tone.Trim(CarColors.BlackPlastic);

    /// <summary>
    /// Two pillars cut each side into three panes, so Glass needs three entries, front to rear. The
    /// second pillar, at -0.95, stands behind the door's rear edge at -0.86, and RearGlassInDoor =
    /// false keeps the rear panes in the body. TrunkLipBottom = 0.5 gives the rear face above that
    /// height to the tailgate; the tail lamps span 0.53 to 0.79, wholly above it. The sill at 0.36
    /// is higher than the arch centre at 0.31, so the arches end on the sill line without straight
    /// feet.
    /// </summary>
    public static CarBlueprint Vaz2104() => new()
    {
        Id = CarId.Vaz_2104,
        Paint = Color.FromBytes(0x6A, 0x3E, 0x78),
        Shape = new CarShape
        {
            Width = 1.62f, Wheelbase = 2.42f, Nose = 1.95f, Tail = -1.98f, NoseRound = 0.06f, TailRound = 0.06f,
            NoseDrop = 0.03f, TailDrop = 0.02f,
            Bottom = 0.17f, Sill = 0.36f, Belt = 0.86f, HoodFront = 0.79f, DeckRear = 0.84f, Roof = 1.43f,
            WindscreenBase = 0.7f, RoofFront = 0.1f, RoofRear = -1.86f, RearWindowBase = -1.92f,
            Shoulder = 0.04f, Tumblehome = 0.07f, RoofChamfer = 0.04f,
            DoorFront = 0.7f, DoorSplit = -0.3f, DoorRear = -0.86f,
            Rear = RearStyle.Tailgate, TrunkLipBottom = 0.5f,
            WheelRadius = 0.29f, WheelWidth = 0.18f, Track = 1.35f,
        },
        Windows = new SideWindows
        {
            CPillar = 0.1f,
            Pillars = [new(-0.3f, -0.31f, 0.08f), new(-0.95f, -0.95f, 0.1f)],
            Glass = ['F', 'R', 'R'],
            RearGlassInDoor = false,
        },
        RearScreen = new ScreenInsets(0.07f, 0.05f, 0.04f),
        FrontBumper = new BumperDesign(0.33f, 0.47f, 0.08f, 0.22f, Chrome),
        RearBumper = new BumperDesign(0.33f, 0.47f, 0.08f, 0.22f, Chrome),
        FrontLamps =
        [
            LampDesign.Box(0.52f, 0.64f, 0.3f, 0.13f, CarColors.HeadLamp, CarColors.Chrome),
            LampDesign.Box(0.72f, 0.64f, 0.06f, 0.13f, CarColors.Amber),
        ],
        RearLamps = [LampDesign.Box(0.68f, 0.66f, 0.1f, 0.26f, CarColors.TailRed, CarColors.BlackPlastic)],
        Grille = new GrilleDesign(0.34f, 0.57f, 0.72f, CarColors.BlackPlastic, CarColors.Chrome, 4),
        RearPlateY = 0.6f,
        Extras = RoofRails,
    };

    /// <summary>Two rails along the roof on short feet.</summary>
    private static void RoofRails(CarGeometry car, CarBlueprint bp)
    {
        var s = bp.Shape;
        var body = car[CarPartNames.Body];
        // Takes off each step by which the body narrows up to the flat roof, then 0.05 more to
        // keep the rail in from its edge: 0.81 - 0.04 - 0.07 - 0.04 - 0.05 = 0.61.
        var x = s.HalfWidth - s.Shoulder - s.Tumblehome - s.RoofChamfer - 0.05f;
        // Rails run from -0.02 back to -1.76, inside both roof ends; front must stay greater than
        // rear because their difference is the rail's length, here 1.74.
        var front = s.RoofFront - 0.12f;
        var rear = s.RoofRear + 0.1f;
        for (var side = -1; side <= 1; side += 2)
        {
            var rail = Frame.At(new Vector3(side * x, s.Roof + 0.06f, (front + rear) * 0.5f));
            Solids.Box(body, rail, new Vector3(0.04f, 0.03f, front - rear), Black);
            // Feet are 0.08 long, so moving their centres in by 0.04 lines their ends up with the
            // rail's. They rise from the roof to 0.05 above it, while the rail's underside is at
            // 0.045, so the two overlap slightly.
            foreach (var z in new[] { front - 0.04f, rear + 0.04f })
                Solids.Box(body, Frame.At(new Vector3(side * x, s.Roof + 0.025f, z)), new Vector3(0.05f, 0.05f, 0.08f), Black);
        }
    }
}
