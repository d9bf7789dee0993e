/*
 * Builds the tower as stacked prisms whose upper levels are fractions of its height, closed by a
 * four-sided spire. Solid masses go to the structure builder, while dials, hands and slit windows
 * go to the detail builder. Levels such as h * 0.74f are absolute heights, not added to the kerb
 * height.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>The old town's clock tower: a stone shaft, a clock on each side and a copper spire.</summary>
internal static class ClockTowerMesh
{
    private static readonly Color Stone = Color.FromBytes(0xD9, 0xC3, 0x9A);
    private static readonly Color Copper = Color.FromBytes(0x5E, 0x9E, 0x86);

    public static void Add(MeshBuilder structure, MeshBuilder detail, LandmarkLayout tower)
    {
        var f = tower.Footprint;
        var ground = CityDimensions.KerbHeight;
        var h = tower.Height;
        var shaft = f with { HalfWidth = 5f, HalfDepth = 5f };
        structure.AddPrism(shaft.Grown(1.5f), ground, ground + 2f, CityPalette.Shade(Stone, 0.9f), Stone);
        structure.AddPrism(shaft, ground + 2f, h * 0.74f, Stone, Stone);
        structure.AddPrism(shaft.Grown(0.6f), h * 0.74f, h * 0.76f, CityPalette.Shade(Stone, 0.85f), Stone);
        structure.AddPrism(shaft.Grown(0.2f), h * 0.76f, h * 0.87f, Stone, Stone);
        var roofBase = h * 0.87f;
        var apex = f.Center.At(h);
        for (var c = 0; c < 4; c++)
        {
            var a = shaft.Grown(0.6f).Corner(c);
            var b = shaft.Grown(0.6f).Corner((c + 1) % 4);
            structure.AddTriangle(a.At(roofBase), b.At(roofBase), apex, Ground.RightOf(b - a).At(0.6f), Copper);
        }
        // Halfway up the clock stage: (0.76 + 0.87) / 2 = 0.815.
        var clockY = h * 0.815f;
        for (var face = 0; face < 4; face++)
        {
            var facade = Facade.OfFace(shaft.Grown(0.2f), face);
            var mid = facade.Length * 0.5f;
            facade.Panel(detail, mid - 1.9f, mid + 1.9f, clockY - 1.9f, clockY + 1.9f, Color.White);
            // A lift of 0.12 puts the hands in front of the dial, which sits at the default 0.06.
            facade.Panel(detail, mid - 0.12f, mid + 0.12f, clockY - 0.1f, clockY + 1.5f, CityPalette.Pole, 0.12f);
            facade.Panel(detail, mid - 0.12f, mid + 1.1f, clockY - 0.12f, clockY + 0.12f, CityPalette.Pole, 0.12f);
            // Slits start 6, 13 and 20 above the kerb and are 3 tall, so the shaft, ending at h *
            // 0.74f, must reach past ground + 23.
            for (var slit = 0; slit < 3; slit++)
                facade.Panel(detail, mid - 0.35f, mid + 0.35f, ground + 6f + slit * 7f, ground + 9f + slit * 7f, CityPalette.DarkGlass);
        }
    }
}
