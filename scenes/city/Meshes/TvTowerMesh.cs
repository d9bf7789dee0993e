/*
 * Stacks columns on one axis from the kerb up, with everything above the fixed-height base placed
 * by shares of the tower's height.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>The TV tower: a concrete shaft with a glazed pod and a striped mast, seen from all over the city.</summary>
internal static class TvTowerMesh
{
    private static readonly Color Concrete = Color.FromBytes(0xE2, 0xDE, 0xD6);
    private static readonly Color Red = Color.FromBytes(0xD8, 0x3A, 0x34);

    /// <summary>
    /// Needs a height above 75, or the neck from h * 0.7 + 12 to h * 0.86 would have no length.
    /// </summary>
    public static void Add(MeshBuilder mesh, LandmarkLayout tower)
    {
        var c = tower.Footprint.Center;
        var h = tower.Height;
        var ground = CityDimensions.KerbHeight;
        mesh.AddColumn(c, 11f, ground, 6f, 6, CityPalette.Shade(Concrete, 0.9f));
        mesh.AddColumn(c, 6.5f, 6f, 16f, 8, Concrete);
        mesh.AddColumn(c, 4.2f, 16f, h * 0.7f, 12, Concrete);
        mesh.AddColumn(c, 9f, h * 0.7f - 4f, h * 0.7f, 16, Concrete);
        mesh.AddColumn(c, 15f, h * 0.7f, h * 0.7f + 7f, 16, CityPalette.DarkGlass);
        mesh.AddColumn(c, 13f, h * 0.7f + 7f, h * 0.7f + 12f, 16, Concrete);
        mesh.AddColumn(c, 2.6f, h * 0.7f + 12f, h * 0.86f, 10, Concrete);
        var mastBottom = h * 0.86f;
        // For a height of 200 the mast runs from 172 to 200 in bands of 5.6; an odd number of
        // bands makes both ends red.
        var band = (h - mastBottom) / 5f;
        for (var i = 0; i < 5; i++)
            mesh.AddColumn(c, 0.8f - i * 0.1f, mastBottom + band * i, mastBottom + band * (i + 1), 6, i % 2 == 0 ? Red : Color.White);
    }
}
