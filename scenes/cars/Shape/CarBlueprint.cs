using Velmora.Cars;
using Platform;

namespace Velmora.Scenes;

/// <summary>Everything that makes one model: its outline, windows, bumpers, lamps, wheels and the extras of its style.</summary>
internal sealed record CarBlueprint
{
    public required CarId Id { get; init; }
    public required Color Paint { get; init; }
    public required CarShape Shape { get; init; }
    public bool IsTall { get; init; }
    public SideWindows Windows { get; init; } = new();
    public ScreenInsets Windscreen { get; init; } = ScreenInsets.Standard;
    public ScreenInsets RearScreen { get; init; } = ScreenInsets.Standard;
    public required BumperDesign FrontBumper { get; init; }
    public required BumperDesign RearBumper { get; init; }
    public IReadOnlyList<LampDesign> FrontLamps { get; init; } = [];
    public IReadOnlyList<LampDesign> RearLamps { get; init; } = [];
    public GrilleDesign? Grille { get; init; }
    public WheelLook Wheels { get; init; } = WheelLook.Steel;

    /// <summary>Rows of seats: the front pair, then benches behind it.</summary>
    public int SeatRows { get; init; } = 2;

    /// <summary>Height of the rear number plate's centre; the front plate sits on the bumper.</summary>
    public float RearPlateY { get; init; } = 0.6f;

    /// <summary>Pieces only this model has (spoiler, spare wheel, roof rails), added after the common ones.</summary>
    public Action<CarGeometry, CarBlueprint>? Extras { get; init; }
}
