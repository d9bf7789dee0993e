/*
 * Fills a stack's area with one prism per row and level, each spanning the area's full width.
 */
using Platform;

namespace Velmora.Scenes.City;

/// <summary>Each container of a stack as a box in one of the shipping lines' colours.</summary>
internal static class ContainerMeshes
{
    public static void Add(MeshBuilder mesh, ContainerStackLayout stack)
    {
        var a = stack.Area;
        for (var row = 0; row < stack.Rows; row++)
        for (var level = 0; level < stack.Levels; level++)
        {
            // Centres the rows on the area: three rows get offsets of -1, 0 and 1 container
            // widths.
            var offset = (row - (stack.Rows - 1) * 0.5f) * ContainerStackLayout.Width;
            // Trimming 0.05 from each side leaves a 0.1 gap between neighbouring rows.
            var box = a with { Center = a.Center + a.DepthAxis * offset, HalfDepth = ContainerStackLayout.Width * 0.5f - 0.05f };
            var bottom = CityDimensions.KerbHeight + level * ContainerStackLayout.Height;
            var color = CityPalette.Pick(CityPalette.Containers, stack.Variant + row * 7 + level * 3);
            mesh.AddPrism(box, bottom, bottom + ContainerStackLayout.Height - 0.05f, color, CityPalette.Shade(color, 0.9f));
        }
    }
}
