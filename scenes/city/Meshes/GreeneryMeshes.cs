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
        var turn = (hash & 255) / 255f * MathF.PI;
        if (tree.Kind == TreeKind.Conifer)
        {
            mesh.AddPost(tree.Base, 0.16f, h * 0.25f, CityPalette.Trunk);
            mesh.AddCone(tree.Base + Vector3.UnitY * (h * 0.18f), h * 0.3f, h * 0.5f, 5, CityPalette.Shade(leaves, 0.85f), turn);
            mesh.AddCone(tree.Base + Vector3.UnitY * (h * 0.5f), h * 0.21f, h * 0.5f, 5, CityPalette.Shade(leaves, 0.85f), turn + 0.6f);
            return;
        }
        mesh.AddPost(tree.Base, 0.18f, h * 0.4f, CityPalette.Trunk);
        mesh.AddBlob(tree.Base + Vector3.UnitY * (h * 0.62f), new Vector3(h * 0.38f, h * 0.34f, h * 0.38f), leaves, turn);
    }

    public static void AddStreetLight(MeshBuilder mesh, in StreetLightLayout light)
    {
        const float height = 7f;
        mesh.AddPost(light.Base, 0.09f, height, CityPalette.Pole);
        var top = light.Base + Vector3.UnitY * height;
        mesh.AddBeam(top + light.Toward.At(0f) * 0.9f, light.Toward, 0.9f, 0.05f, 0.05f, CityPalette.Pole);
        mesh.AddBeam(top + light.Toward.At(0f) * 1.75f - Vector3.UnitY * 0.12f, light.Toward, 0.45f, 0.2f, 0.08f, CityPalette.Lamp);
    }

    /// <summary>A blade sign standing across the sidewalk, seen by drivers from both ways.</summary>
    public static void AddSignboard(MeshBuilder mesh, in PlaceLayout place)
    {
        var inward = Vector3.Transform(Vector3.UnitX, place.Rotation).Flat();
        mesh.AddPost(place.SignboardBase, 0.08f, 2.4f, CityPalette.Pole);
        var center = place.SignboardBase + Vector3.UnitY * 2.9f - inward.At(0f) * 0.4f;
        mesh.AddBeam(center, inward, 0.95f, 0.07f, 0.6f, CityPalette.Accent);
        mesh.AddBeam(center, inward, 0.7f, 0.09f, 0.36f, CityPalette.Kerb);
    }

    private static int Hash(Vector3 p) => (int)(MathF.Abs(p.X * 73.1f + p.Z * 19.7f) * 13f) & 0x7FFFFFFF;
}
