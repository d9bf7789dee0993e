using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// A bridge over the river: the asphalt across the water, the deck's underside and fascia, the bank
/// walls beneath it and a pair of piers. The sidewalks on it belong to the river's promenades; the
/// ring road's outer side gets a shoulder of its own.
/// </summary>
internal static class BridgeMeshes
{
    private const float DeckDepth = 1.2f;

    public static void Add(MeshBuilder mesh, Road road)
    {
        var x = road.Centreline[0].X;
        var hw = road.HalfWidth;
        var span = hw + CityDimensions.SidewalkWidth;
        var south = CityDimensions.RiverZ - CityDimensions.RiverHalfWidth;
        var north = CityDimensions.RiverZ + CityDimensions.RiverHalfWidth;
        var underside = -DeckDepth;

        Vector2[] top = [new(x - hw, south), new(x + hw, south), new(x + hw, north), new(x - hw, north)];
        mesh.AddFlat(top, 0f, CityPalette.Asphalt);
        mesh.AddQuad(new Vector3(x - span, underside, south), new Vector3(x + span, underside, south),
            new Vector3(x + span, underside, north), new Vector3(x - span, underside, north), -Vector3.UnitY, CityPalette.Quay);
        var bankBottom = CityDimensions.WaterLevel - 0.3f;
        mesh.AddWall(new Vector2(x - span, south), new Vector2(x + span, south), bankBottom, underside, Vector2.UnitY, CityPalette.Quay);
        mesh.AddWall(new Vector2(x - span, north), new Vector2(x + span, north), bankBottom, underside, -Vector2.UnitY, CityPalette.Quay);
        foreach (var side in new[] { -1f, 1f })
        {
            var pier = new FootprintRect(new Vector2(x + side * hw * 0.55f, CityDimensions.RiverZ), Vector2.UnitX, 1.4f, 3f);
            mesh.AddPrism(pier, CityDimensions.RiverBed, underside, CityPalette.Quay, CityPalette.Quay);
        }

        if (road.Kind != RoadKind.Ring) return;
        var outward = MathF.Sign(x);
        Vector2[] shoulder = outward > 0
            ? [new(x + hw, south), new(x + span, south), new(x + span, north), new(x + hw, north)]
            : [new(x - span, south), new(x - hw, south), new(x - hw, north), new(x - span, north)];
        mesh.AddFlat(shoulder, 0f, CityPalette.BayAsphalt);
        mesh.AddWall(new Vector2(x + outward * span, south), new Vector2(x + outward * span, north), underside, 0f, new Vector2(outward, 0f), CityPalette.Quay);
    }
}
