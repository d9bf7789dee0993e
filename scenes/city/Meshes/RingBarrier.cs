/*
 * Builds a thin wall with two faces and a top for each segment of a road's outer side, offset 0.6
 * beyond the road's half width.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>The low concrete barrier along the ring road's outer edge that keeps cars in the city.</summary>
internal static class RingBarrier
{
    private const float Height = 0.9f;
    private const float HalfThickness = 0.15f;

    public static void Add(MeshBuilder mesh, Road road)
    {
        var right = Polyline.Offset(road.Centreline, road.HalfWidth + 0.6f);
        var left = Polyline.Offset(road.Centreline, -(road.HalfWidth + 0.6f));
        // The outer side is the one whose first point lies farther from the origin, so the ring
        // must be laid around the origin; that one point decides for the whole road.
        var outer = right[0].LengthSquared() > left[0].LengthSquared() ? right : left;
        for (var k = 1; k < outer.Length; k++)
        {
            var a = outer[k - 1];
            var b = outer[k];
            var side = Ground.RightOf(Ground.Normalized(b - a)) * HalfThickness;
            mesh.AddWall(a + side, b + side, 0f, Height, side, CityPalette.GuardRail);
            mesh.AddWall(a - side, b - side, 0f, Height, -side, CityPalette.GuardRail);
            mesh.AddQuad((a - side).At(Height), (b - side).At(Height), (b + side).At(Height), (a + side).At(Height), Vector3.UnitY, CityPalette.Kerb);
        }
    }
}
