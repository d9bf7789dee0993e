/*
 * Turns tree, street light and place layouts into simple shapes appended to the caller's mesh
 * builder. The three entry points keep no state, so they can be called in any order. A tree's leaf
 * colour and turn come from a hash of its position, so the same layout gives the same tree on
 * every build.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>Trees, street lights and the places' signboards: the small things along the streets.</summary>
internal static class GreeneryMeshes
{
    public static void AddTree(MeshBuilder mesh, in TreeLayout tree)
    {
        var h = tree.Height;
        var hash = Hash(tree.Base);
        var leaves = CityPalette.Pick(CityPalette.Leaves, hash);
        // The low eight bits give a turn from 0 to pi.
        var turn = (hash & 255) / 255f * MathF.PI;
        if (tree.Kind == TreeKind.Conifer)
        {
            mesh.AddPost(tree.Base, 0.16f, h * 0.25f, CityPalette.Trunk, false);
            // The lower cone spans 0.18 to 0.68 of the height and the upper one 0.5 to 1, so they
            // overlap, and the lower hides the trunk's open top at 0.25.
            mesh.AddCone(tree.Base + Vector3.UnitY * (h * 0.18f), h * 0.3f, h * 0.5f, 5, CityPalette.Shade(leaves, 0.85f), turn);
            mesh.AddCone(tree.Base + Vector3.UnitY * (h * 0.5f), h * 0.21f, h * 0.5f, 5, CityPalette.Shade(leaves, 0.85f), turn + 0.6f);
            return;
        }
        mesh.AddPost(tree.Base, 0.18f, h * 0.4f, CityPalette.Trunk, false);
        mesh.AddBlob(tree.Base + Vector3.UnitY * (h * 0.62f), new Vector3(h * 0.38f, h * 0.34f, h * 0.38f), leaves, turn);
    }

    public static void AddStreetLight(MeshBuilder mesh, in StreetLightLayout light)
    {
        const float height = 7f;
        mesh.AddPost(light.Base, 0.09f, height, CityPalette.Pole, false);
        var top = light.Base + Vector3.UnitY * height;
        // The arm and the lamp are one bar, pale where the lamp hangs under it.
        var arm = new FootprintRect((top + light.Toward.At(0f) * 1.0f).Flat(), light.Toward, 1.1f, 0.12f);
        mesh.AddPrism(arm, top.Y - 0.08f, top.Y + 0.08f, CityPalette.Pole, CityPalette.Pole);
        // The arm runs from -0.1 to 2.1 along Toward; the lamp covers 1.2 to 2.1, flush with its
        // tip.
        var lamp = arm with { Center = arm.Center + light.Toward * 0.65f, HalfWidth = 0.45f, HalfDepth = 0.2f };
        var under = top.Y - 0.1f;
        mesh.AddQuad(lamp.Corner(0).At(under), lamp.Corner(1).At(under), lamp.Corner(2).At(under), lamp.Corner(3).At(under), -Vector3.UnitY, CityPalette.Lamp);
        mesh.AddWalls(lamp, top.Y - 0.1f, top.Y - 0.08f, CityPalette.Lamp);
    }

    /// <summary>A blade sign standing across the sidewalk, seen by drivers from both ways.</summary>
    public static void AddSignboard(MeshBuilder mesh, in PlaceLayout place)
    {
        var inward = Vector3.Transform(Vector3.UnitX, place.Rotation).Flat();
        mesh.AddPost(place.SignboardBase, 0.08f, 2.4f, CityPalette.Pole);
        var center = place.SignboardBase + Vector3.UnitY * 2.9f - inward.At(0f) * 0.4f;
        mesh.AddBeam(center, inward, 0.95f, 0.07f, 0.6f, CityPalette.Accent);
        // Being 0.02 thicker on each side, the inner plate shows on both faces and leaves the
        // accent board as a border.
        mesh.AddBeam(center, inward, 0.7f, 0.09f, 0.36f, CityPalette.Kerb);
    }

    private static int Hash(Vector3 p) => (int)(MathF.Abs(p.X * 73.1f + p.Z * 19.7f) * 13f) & 0x7FFFFFFF;
}
