/*
 * Builds the raised part of one block from two matching outlines, Kerb outside and Inner inside.
 * Add lays the sidewalk edge by edge first, for river blocks as well, where it becomes the
 * promenade. A river block then gets quay walls and railings and stops there, while others get a
 * ground polygon and perhaps a park on top. Large surfaces go to the structure mesh, thin markings
 * and railings to the detail mesh.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// A block's raised slab: the sidewalk round it with its kerb and the parking bays cut into it, the
/// ground inside (lawn, paving, yard or park with paths and a pond), and for the river its promenade,
/// quay walls and railing.
/// </summary>
internal static class BlockMeshes
{
    private const float Top = CityDimensions.KerbHeight;
    /// <summary>
    /// Height step between flat layers that lie over each other. Without it they would share a
    /// plane with the grass and flicker.
    /// </summary>
    private const float OverlayLift = 0.05f;
    private const float RailHeight = 1.0f;
    private const float RailPostSpacing = 4f;

    public static void Add(MeshBuilder structure, MeshBuilder detail, CityBlock block, RoadNetwork network, ParkLayout? park)
    {
        for (var k = 0; k < block.Kerb.Length; k++) AddSidewalkEdge(structure, detail, block, k);
        if (block.IsWater)
        {
            AddQuay(structure, detail, block, network);
            return;
        }
        structure.AddFlat(block.Inner, Top, GroundOf(block.District));
        if (park != null) AddPark(structure, block, park);
    }

    private static Color GroundOf(District district) => district switch
    {
        District.Residential => CityPalette.Lawn,
        District.Industrial => CityPalette.Yard,
        District.Park => CityPalette.ParkGrass,
        _ => CityPalette.Paving,
    };

    /// <summary>
    /// Builds edge k by walking from corner to corner and cutting a notch at each bay. On an edge
    /// 60 long with a bay from 20 to 32, it lays full sidewalk from 0 to 20, a narrow strip behind
    /// the bay, and full sidewalk from 32 to 60.
    /// </summary>
    private static void AddSidewalkEdge(MeshBuilder structure, MeshBuilder detail, CityBlock block, int k)
    {
        var count = block.Kerb.Length;
        var a = block.Kerb[k];
        var b = block.Kerb[(k + 1) % count];
        var length = Vector2.Distance(a, b);
        // A near-zero edge has no direction, and dividing by its length below would spoil the
        // vectors.
        if (length < 1e-3f) return;
        var along = (b - a) / length;
        var inward = Ground.LeftOf(along);
        var width = CityDimensions.SidewalkWidth;
        Vector2 Kerb(float t) => a + along * t;
        // At the two ends this takes the real inner corner, so neighbouring edges meet without a
        // gap or overlap. Between them it steps in by the sidewalk width. Inner therefore needs
        // the same corner count and order as Kerb.
        Vector2 Inner(float t) => t <= 0f ? block.Inner[k] : t >= length ? block.Inner[(k + 1) % count] : Kerb(t) + inward * width;

        var t0 = 0f;
        var bays = new List<ParkingBay>();
        foreach (var bay in block.Bays)
            if (bay.Edge == k) bays.Add(bay);
        // The walk only moves forward through t0, so bays have to come in order of Start, and they
        // must not overlap.
        bays.Sort((p, q) => p.Start.CompareTo(q.Start));
        foreach (var bay in bays)
        {
            Piece(structure, Kerb(t0), Kerb(bay.Start), Inner(bay.Start), Inner(t0), inward);
            var backA = Kerb(bay.Start) + inward * bay.Depth;
            var backB = Kerb(bay.End) + inward * bay.Depth;
            structure.AddQuad(backA.At(Top), backB.At(Top), Inner(bay.End).At(Top), Inner(bay.Start).At(Top), Vector3.UnitY, CityPalette.Sidewalk);
            // The three kerb faces of the notch look into the bay: the back one towards the road,
            // the side ones towards each other.
            structure.AddWall(backA, backB, 0f, Top, -inward, CityPalette.Kerb);
            structure.AddWall(Kerb(bay.Start), backA, 0f, Top, along, CityPalette.Kerb);
            structure.AddWall(Kerb(bay.End), backB, 0f, Top, -along, CityPalette.Kerb);
            detail.AddStripe(Kerb(bay.Start) + along * 0.1f, backA + along * 0.1f, 0.1f, CityDimensions.MarkingLift, CityPalette.Marking);
            detail.AddStripe(Kerb(bay.End) - along * 0.1f, backB - along * 0.1f, 0.1f, CityDimensions.MarkingLift, CityPalette.Marking);
            detail.AddStripe(Kerb(bay.Start), Kerb(bay.End), 0.08f, CityDimensions.MarkingLift, CityPalette.Marking);
            t0 = bay.End;
        }
        // Closes the edge from the last bay to the corner, or covers its whole length when there
        // are no bays.
        Piece(structure, Kerb(t0), b, block.Inner[(k + 1) % count], Inner(t0), inward);
    }

    /// <summary>A stretch of sidewalk from the kerb line a-b in to the line d-c, with its kerb face.</summary>
    private static void Piece(MeshBuilder mesh, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 inward)
    {
        mesh.AddQuad(a.At(Top), b.At(Top), c.At(Top), d.At(Top), Vector3.UnitY, CityPalette.Sidewalk);
        mesh.AddWall(a, b, 0f, Top, -inward, CityPalette.Kerb);
    }

    /// <summary>Quay walls down to the water (only down to the deck beside a bridge) and a railing along the water's edge.</summary>
    private static void AddQuay(MeshBuilder structure, MeshBuilder detail, CityBlock block, RoadNetwork network)
    {
        var water = block.Inner;
        for (var k = 0; k < water.Length; k++)
        {
            var a = water[k];
            var b = water[(k + 1) % water.Length];
            var along = Ground.Normalized(b - a);
            var inward = Ground.LeftOf(along);
            var bridge = network.Roads[block.EdgeRoads[k]].IsBridge;
            // The -1.2 equals the deck depth in BridgeMeshes, so the wall ends level with the
            // deck's underside. Change the two together. EdgeRoads is read with the inner edge's
            // index.
            structure.AddWall(a, b, bridge ? -1.2f : CityDimensions.WaterLevel - 0.3f, Top, inward, CityPalette.Quay);
            // Inward points over the water here, so the minus sets the railing back onto the
            // promenade.
            AddRailing(detail, a - inward * 0.25f, b - inward * 0.25f);
        }
    }

    private static void AddRailing(MeshBuilder mesh, Vector2 a, Vector2 b)
    {
        var length = Vector2.Distance(a, b);
        var along = Ground.Normalized(b - a);
        mesh.AddBeam(((a + b) * 0.5f).At(Top + RailHeight), along, length * 0.5f, 0.06f, 0.05f, CityPalette.Rail);
        // Rounding down stretches the gaps so that posts land on both ends: a length of 10 gives 2
        // gaps of 5 and 3 posts. The minimum of 1 keeps the division below valid on short edges.
        var posts = Math.Max(1, (int)(length / RailPostSpacing));
        for (var p = 0; p <= posts; p++)
            mesh.AddPost((a + along * (length * p / posts)).At(Top), 0.05f, RailHeight, CityPalette.Rail);
    }

    private static void AddPark(MeshBuilder mesh, CityBlock block, ParkLayout park)
    {
        foreach (var path in park.Paths)
        {
            Vector2[] corners = [path.Corner(0), path.Corner(1), path.Corner(2), path.Corner(3)];
            mesh.AddFlat(ClipInside(corners, block.Inner), Top + OverlayLift, CityPalette.Path);
        }
        if (!park.HasPond) return;
        const int sides = 20;
        var rim = new Vector2[sides];
        var pond = new Vector2[sides];
        for (var s = 0; s < sides; s++)
        {
            var angle = MathF.Tau * s / sides;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle) * 0.8f);
            rim[s] = park.PondCenter + direction * (park.PondRadius + 2.5f);
            pond[s] = park.PondCenter + direction * park.PondRadius;
        }
        // The rim is a full disc and not a ring, so the pond has to lie one lift higher to show.
        mesh.AddFlat(rim, Top + OverlayLift, CityPalette.Path);
        mesh.AddFlat(pond, Top + OverlayLift * 2f, CityPalette.Pond);
    }

    /// <summary>
    /// Cuts the polygon by one edge line of bounds after another, which gives the overlap only if
    /// bounds is convex and wound so that its right-hand side is outside. The loop stops once fewer
    /// than three corners remain.
    /// </summary>
    private static Vector2[] ClipInside(Vector2[] polygon, Vector2[] bounds)
    {
        var result = polygon;
        for (var k = 0; k < bounds.Length && result.Length >= 3; k++)
        {
            var a = bounds[k];
            var outward = Ground.RightOf(Ground.Normalized(bounds[(k + 1) % bounds.Length] - a));
            result = ConvexPolygon.Clip(result, outward, Vector2.Dot(a, outward));
        }
        return result;
    }
}
