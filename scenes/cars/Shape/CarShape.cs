using Vehicles;

namespace Velmora.Scenes;

/// <summary>
/// The outline of a car body in metres, in the car's space: +Z forward, +Y up, +X right, origin on
/// the ground halfway between the axles. The lower body is a chamfered box lofted along Z whose top
/// line runs from the hood over the belt to the deck; the cabin sits on it from the windscreen base
/// to the rear window base. Z values of the cabin and doors are stations along the car.
/// </summary>
internal sealed record CarShape
{
    public float Width { get; init; } = 1.62f;
    public float Wheelbase { get; init; } = 2.42f;

    /// <summary>Z of the body's front face (bumpers stand out from it).</summary>
    public float Nose { get; init; } = 1.98f;

    /// <summary>Z of the body's rear face.</summary>
    public float Tail { get; init; } = -2.02f;

    /// <summary>How far the nose's corners and front lip are cut back, and in how many facets.</summary>
    public float NoseRound { get; init; } = 0.1f;
    public float TailRound { get; init; } = 0.08f;
    public int EndSteps { get; init; } = 1;

    /// <summary>How far the hood's front lip and the deck's rear lip drop over the rounded ends.</summary>
    public float NoseDrop { get; init; } = 0.05f;
    public float TailDrop { get; init; } = 0.04f;

    public float Bottom { get; init; } = 0.18f;
    public float Sill { get; init; } = 0.36f;
    public float Belt { get; init; } = 0.88f;
    public float HoodFront { get; init; } = 0.8f;
    public float DeckRear { get; init; } = 0.84f;
    public float Roof { get; init; } = 1.4f;

    public float WindscreenBase { get; init; } = 0.72f;
    public float RoofFront { get; init; } = 0.12f;
    public float RoofRear { get; init; } = -1.0f;
    public float RearWindowBase { get; init; } = -1.36f;

    /// <summary>Size of the chamfer along the top edge of the sides, and in how many facets it is rounded.</summary>
    public float Shoulder { get; init; } = 0.07f;
    public int ShoulderSteps { get; init; } = 1;
    public float Rocker { get; init; } = 0.05f;

    /// <summary>How much narrower the cabin is at the roof than at the belt, on each side.</summary>
    public float Tumblehome { get; init; } = 0.12f;
    public float RoofChamfer { get; init; } = 0.05f;

    /// <summary>Front edge of the front doors, the split between front and rear doors, the rear edge of the rear doors.</summary>
    public float DoorFront { get; init; } = 0.7f;
    public float DoorSplit { get; init; } = -0.28f;
    public float DoorRear { get; init; } = -0.86f;

    /// <summary>Without rear doors the rear side panels reach from the door split to the tail.</summary>
    public bool FourDoors { get; init; } = true;

    public RearStyle Rear { get; init; } = RearStyle.Notch;

    /// <summary>Height above which the rear face belongs to the trunk lid; above the deck means the lid stays on top.</summary>
    public float TrunkLipBottom { get; init; } = 10f;

    public float WheelRadius { get; init; } = 0.29f;
    public float WheelWidth { get; init; } = 0.18f;
    public float Track { get; init; } = 1.36f;

    /// <summary>Room between the tyre and the wheel arch.</summary>
    public float ArchGap { get; init; } = 0.05f;
    public float WellDepth { get; init; } = 0.27f;

    public float HalfWidth => Width * 0.5f;
    public float FrontAxle => Wheelbase * 0.5f;
    public float RearAxle => -Wheelbase * 0.5f;
    public float ArchRadius => WheelRadius + ArchGap;
    public float ArchCenterY => WheelRadius + 0.02f;

    /// <summary>Half the length of the arch opening where it meets the sill line.</summary>
    public float ArchHalfChord
    {
        get
        {
            var rise = Sill - ArchCenterY;
            return rise <= 0f ? ArchRadius : MathF.Sqrt(MathF.Max(ArchRadius * ArchRadius - rise * rise, 0f));
        }
    }

    /// <summary>Height of the lower body's top line at <paramref name="z"/>, before the rounded ends drop it.</summary>
    public float TopAt(float z)
    {
        Span<(float Z, float Y)> keys =
        [
            (Nose - NoseRound, HoodFront),
            (WindscreenBase, Belt),
            (RearWindowBase, Belt),
            (Tail + TailRound, DeckRear),
        ];
        if (z >= keys[0].Z) return keys[0].Y;
        for (var i = 0; i + 1 < keys.Length; i++)
        {
            var (z0, y0) = keys[i];
            var (z1, y1) = keys[i + 1];
            if (z < z1) continue;
            return z0 - z1 < 1e-4f ? y1 : y1 + (y0 - y1) * (z - z1) / (z0 - z1);
        }
        return keys[^1].Y;
    }

    /// <summary>How far a station near the nose or tail is pulled in at the corners and down at the lip.</summary>
    public (float Inset, float Drop) EndCut(float z)
    {
        var frontStart = Nose - NoseRound;
        if (z > frontStart + 1e-5f)
        {
            var c = MathF.Cos(MathF.Asin(Math.Clamp((z - frontStart) / NoseRound, 0f, 1f)));
            return (NoseRound * (1f - c), NoseDrop * (1f - c));
        }
        var rearStart = Tail + TailRound;
        if (z < rearStart - 1e-5f)
        {
            var c = MathF.Cos(MathF.Asin(Math.Clamp((rearStart - z) / TailRound, 0f, 1f)));
            return (TailRound * (1f - c), TailDrop * (1f - c));
        }
        return (0f, 0f);
    }

    /// <summary>Height of the lower body's top surface at <paramref name="z"/>, rounded ends included.</summary>
    public float SurfaceTop(float z) => TopAt(z) - EndCut(z).Drop;

    /// <summary>Half-width of the cabin at height <paramref name="y"/> above the belt.</summary>
    public float CabinHalfWidth(float y)
    {
        var bottom = HalfWidth - Shoulder;
        var t = Math.Clamp((y - Belt) / MathF.Max(Roof - RoofChamfer - Belt, 0.01f), 0f, 1f);
        return bottom - Tumblehome * t;
    }

    /// <summary>Z of the windscreen line and of the rear window line at height <paramref name="y"/>.</summary>
    public float WindscreenAt(float y) => WindscreenBase + (RoofFront - WindscreenBase) * (y - Belt) / (Roof - Belt);

    public float RearWindowAt(float y) => RearWindowBase + (RoofRear - RearWindowBase) * (y - Belt) / (Roof - Belt);

    /// <summary>Width of each front seat and the distance of its middle from the centre line, so the seats fit the cabin.</summary>
    public float SeatWidth => MathF.Min(0.46f, SeatRoom - 0.12f);

    public float SeatOffset => SeatRoom - SeatWidth * 0.5f - 0.04f;

    /// <summary>Half the cabin's width at shoulder height of a seated driver.</summary>
    public float SeatRoom => CabinHalfWidth(Sill + 0.86f) - 0.06f;

    /// <summary>The part that owns the side of the lower body at <paramref name="z"/>: fender, door or the body's rear quarter.</summary>
    public string SidePanel(float z, bool left)
    {
        if (z > DoorFront) return CarPartNames.Fender(left);
        if (z > DoorSplit) return CarPartNames.Door('F', left);
        if (!FourDoors) return CarPartNames.Door('R', left);
        return z > DoorRear ? CarPartNames.Door('R', left) : CarPartNames.Body;
    }
}
