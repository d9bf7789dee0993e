/*
 * Keeps the city's colours in one place as shared static values, with single colours for fixed
 * surfaces and arrays for surfaces that vary. Mesh builders choose from an array with Pick,
 * passing a building's variant number, and darken the result with Shade. The arrays are shared and
 * their entries can be written, so treat them as read-only. Adding, removing or reordering entries
 * recolours existing buildings, because Pick depends on both length and position.
 */
using Platform;

namespace Velmora.Scenes.City;

/// <summary>The city's colours: bright, a little warm, with dark glass and white markings.</summary>
internal static class CityPalette
{
    public static readonly Color Asphalt = Color.FromBytes(0x66, 0x6A, 0x72);
    /// <summary>
    /// Also used for the shoulder of the ring road on bridges.
    /// </summary>
    public static readonly Color BayAsphalt = Color.FromBytes(0x72, 0x76, 0x7E);
    public static readonly Color Marking = Color.FromBytes(0xF2, 0xF2, 0xEE);
    public static readonly Color MedianMarking = Color.FromBytes(0xF2, 0xC6, 0x3A);
    public static readonly Color Sidewalk = Color.FromBytes(0xC9, 0xC4, 0xBA);
    /// <summary>
    /// Also the wall colour of depots, so a change here shows on buildings as well.
    /// </summary>
    public static readonly Color Kerb = Color.FromBytes(0xE4, 0xE1, 0xDA);
    public static readonly Color Lawn = Color.FromBytes(0x79, 0xB0, 0x57);
    public static readonly Color ParkGrass = Color.FromBytes(0x6E, 0xB8, 0x52);
    public static readonly Color Countryside = Color.FromBytes(0x8B, 0xB8, 0x5E);
    public static readonly Color Paving = Color.FromBytes(0xD8, 0xCF, 0xBE);
    public static readonly Color Yard = Color.FromBytes(0xA9, 0xA8, 0xA2);
    /// <summary>
    /// Serves the park paths and the rim round the pond.
    /// </summary>
    public static readonly Color Path = Color.FromBytes(0xE3, 0xD3, 0xA8);
    public static readonly Color Water = Color.FromBytes(0x3E, 0x86, 0xB8);
    public static readonly Color Pond = Color.FromBytes(0x4C, 0x9A, 0xC8);
    /// <summary>
    /// Covers the quay walls and also the bridges' undersides, banks and piers.
    /// </summary>
    public static readonly Color Quay = Color.FromBytes(0x9C, 0x96, 0x8C);
    /// <summary>
    /// Used for the quay railings and for the mast on towers of 30 floors or more.
    /// </summary>
    public static readonly Color Rail = Color.FromBytes(0xE8, 0xE8, 0xE8);
    public static readonly Color GuardRail = Color.FromBytes(0xB9, 0xBE, 0xC4);
    /// <summary>
    /// House doors take this colour too.
    /// </summary>
    public static readonly Color Trunk = Color.FromBytes(0x7A, 0x58, 0x3A);
    public static readonly Color Pole = Color.FromBytes(0x4A, 0x50, 0x58);
    public static readonly Color Lamp = Color.FromBytes(0xFF, 0xF4, 0xC8);
    public static readonly Color Glass = Color.FromBytes(0x86, 0xA8, 0xC6);
    public static readonly Color DarkGlass = Color.FromBytes(0x55, 0x70, 0x8C);
    public static readonly Color Roof = Color.FromBytes(0x9A, 0x98, 0x94);

    /// <summary>
    /// Callers shift the variant by 4 or 5 before picking here, so that the roof does not simply
    /// follow the wall colour.
    /// </summary>
    public static readonly Color[] FlatRoofs =
    [
        Color.FromBytes(0x9A, 0x98, 0x94), Color.FromBytes(0xB8, 0xB4, 0xAC), Color.FromBytes(0x7E, 0x80, 0x84),
        Color.FromBytes(0xC9, 0xBE, 0xA8), Color.FromBytes(0x86, 0xA6, 0x6E), Color.FromBytes(0xA9, 0x8A, 0x74),
    ];
    /// <summary>
    /// Shared by the depots' trim and sign and by the place markers, which keeps them matching.
    /// </summary>
    public static readonly Color Accent = Color.FromBytes(0xFF, 0x9F, 0x1C);
    public static readonly Color ShedDoor = Color.FromBytes(0x72, 0x78, 0x80);
    public static readonly Color RollerDoor = Color.FromBytes(0xC4, 0xC8, 0xCE);

    /// <summary>
    /// With six entries, the index has the same parity as the variant. Stepped towers need an even
    /// variant, so they only get the first, third and fifth colours; an odd number of entries would
    /// open up the others.
    /// </summary>
    public static readonly Color[] TowerWalls =
    [
        Color.FromBytes(0xEC, 0xEA, 0xE4), Color.FromBytes(0xC8, 0xD6, 0xDE), Color.FromBytes(0xA9, 0xC4, 0xC0),
        Color.FromBytes(0xE6, 0xD8, 0xBE), Color.FromBytes(0xBF, 0xC6, 0xD4), Color.FromBytes(0xD8, 0xC2, 0xA8),
    ];

    public static readonly Color[] OfficeWalls =
    [
        Color.FromBytes(0xE6, 0xE0, 0xD3), Color.FromBytes(0xC9, 0xB8, 0x9F), Color.FromBytes(0xB7, 0xC4, 0xCC),
        Color.FromBytes(0xD8, 0xC8, 0xB2), Color.FromBytes(0xA9, 0xB0, 0xB6),
    ];

    /// <summary>
    /// Shared by houses, flats and shops, so a change affects these three styles together.
    /// </summary>
    public static readonly Color[] HouseWalls =
    [
        Color.FromBytes(0xF3, 0xE6, 0xC8), Color.FromBytes(0xF2, 0xC9, 0xA8), Color.FromBytes(0xC8, 0xDD, 0xE8),
        Color.FromBytes(0xCF, 0xE3, 0xC3), Color.FromBytes(0xF0, 0xD7, 0xDF), Color.FromBytes(0xE9, 0xE4, 0xDA),
        Color.FromBytes(0xD9, 0x9C, 0x7E),
    ];

    /// <summary>
    /// Four entries, so after the shift by 3 in AddHouse the choice rests on bits 3 and 4 of the
    /// variant.
    /// </summary>
    public static readonly Color[] PitchedRoofs =
    [
        Color.FromBytes(0xB5, 0x55, 0x3F), Color.FromBytes(0x8A, 0x4B, 0x3C), Color.FromBytes(0x5E, 0x64, 0x70), Color.FromBytes(0xA8, 0x6A, 0x45),
    ];

    /// <summary>
    /// Warehouses pick from these; depots skip them and use Kerb.
    /// </summary>
    public static readonly Color[] ShedWalls =
    [
        Color.FromBytes(0x7E, 0x9C, 0xB4), Color.FromBytes(0xB9, 0xB9, 0xB2), Color.FromBytes(0x9C, 0xB0, 0x8E),
        Color.FromBytes(0xC4, 0x8E, 0x6A), Color.FromBytes(0xD4, 0xCC, 0xB6),
    ];

    public static readonly Color[] Awnings =
    [
        Color.FromBytes(0xE0, 0x4F, 0x4F), Color.FromBytes(0x2E, 0x9C, 0x8F), Color.FromBytes(0xF2, 0xA2, 0x3A),
        Color.FromBytes(0x4A, 0x78, 0xC8), Color.FromBytes(0x8E, 0x5B, 0xB5),
    ];

    public static readonly Color[] Crops =
    [
        Color.FromBytes(0x9C, 0xC4, 0x66), Color.FromBytes(0xC6, 0xC4, 0x78), Color.FromBytes(0xA8, 0xA2, 0x6E), Color.FromBytes(0x82, 0xAE, 0x5A),
    ];

    public static readonly Color[] Containers =
    [
        Color.FromBytes(0xC8, 0x3C, 0x32), Color.FromBytes(0x2F, 0x6E, 0xB0), Color.FromBytes(0x3E, 0x9A, 0x52),
        Color.FromBytes(0xE0, 0xA1, 0x2E), Color.FromBytes(0x8B, 0x8F, 0x96),
    ];

    public static readonly Color[] Leaves =
    [
        Color.FromBytes(0x4E, 0x9A, 0x3E), Color.FromBytes(0x62, 0xA8, 0x44), Color.FromBytes(0x3F, 0x86, 0x48), Color.FromBytes(0x7C, 0xB0, 0x44),
    ];

    /// <summary>
    /// The mask keeps the low 15 bits, which makes a negative variant a valid index: -1 becomes
    /// 32767, and with six colours that picks entry 1. The array must not be empty, as the
    /// remainder would divide by zero.
    /// </summary>
    public static Color Pick(Color[] colors, int variant) => colors[(variant & 0x7FFF) % colors.Length];

    /// <summary>
    /// Returns a new colour and leaves alpha alone. Factors below 1 darken; nothing here clamps a
    /// factor above 1.
    /// </summary>
    public static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);
}
