/*
 * Plan collects all boxes in one list, each tagged with the layer it collides on. Road surfaces
 * and river banks have their top at height 0, sidewalks and block grounds at KerbHeight, and the
 * river bed at RiverBed, so these heights have to agree with the visible city. The Add methods
 * append the boxes for one kind of thing, while GroundSlab, Upright and Post turn plan
 * measurements into centres and half extents. Long or angled pieces go through SlabBoxes.Strip,
 * which measures sideways distances to the left of its direction.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// The static collision of the city as boxes: two great ground slabs either side of the river, its bed
/// and the bridge decks, the raised sidewalks and block grounds (with their parking bays left open),
/// every building and landmark, and the props a car can hit: lights, tree trunks, signs and railings.
/// </summary>
internal static class CollisionPlanner
{
    private const float GroundDepth = 10f;
    private const float DeckDepth = 1.2f;
    private const float RailHeight = 0.9f;

    public static List<CollisionBox> Plan(CityLayout layout)
    {
        var boxes = new List<CollisionBox>();
        AddGround(boxes, layout.Roads);
        foreach (var block in layout.Blocks) AddBlock(boxes, block);
        foreach (var building in layout.Buildings)
            boxes.Add(Upright(building.Footprint, 0f, building.Height, CityCollisionLayer.Buildings));
        foreach (var landmark in layout.Landmarks) AddLandmark(boxes, landmark);
        foreach (var light in layout.StreetLights)
            boxes.Add(Post(light.Base, 0.15f, 7f));
        // Only the lowest 40 percent of the tree's height is solid, so the crown stops nothing.
        foreach (var tree in layout.Trees)
            boxes.Add(Post(tree.Base, 0.3f, tree.Height * 0.4f));
        foreach (var place in layout.Places)
            boxes.Add(Post(place.SignboardBase, 0.12f, 2.8f));
        // The box starts at 0 but its top includes KerbHeight, because the stack stands on raised
        // ground. Two levels end at KerbHeight plus twice the container height.
        foreach (var stack in layout.Containers)
            boxes.Add(Upright(stack.Area, 0f, CityDimensions.KerbHeight + stack.Levels * ContainerStackLayout.Height, CityCollisionLayer.Props));
        AddRingRail(boxes, layout.Roads);
        return boxes;
    }

    private static void AddGround(List<CollisionBox> boxes, RoadNetwork roads)
    {
        var world = CityDimensions.WorldHalfSize;
        var south = CityDimensions.RiverZ - CityDimensions.RiverHalfWidth;
        var north = CityDimensions.RiverZ + CityDimensions.RiverHalfWidth;
        boxes.Add(GroundSlab(new Vector2(-world, -world), new Vector2(world, south), -GroundDepth, 0f));
        boxes.Add(GroundSlab(new Vector2(-world, north), new Vector2(world, world), -GroundDepth, 0f));
        // The top of this slab is the river bed, which leaves an open channel between the banks
        // for a car to fall into.
        boxes.Add(GroundSlab(new Vector2(-world, south), new Vector2(world, north), CityDimensions.RiverBed - 2f, CityDimensions.RiverBed));
        foreach (var road in roads.Roads)
        {
            if (!road.IsBridge) continue;
            // One x value places the whole deck, so a bridge has to run straight across the river,
            // parallel to the Z axis.
            var x = road.Centreline[0].X;
            var half = road.HalfWidth + CityDimensions.SidewalkWidth;
            // The deck overlaps each bank by 1 so that no gap opens at the seam, and its top is
            // level with the banks.
            boxes.Add(GroundSlab(new Vector2(x - half, south - 1f), new Vector2(x + half, north + 1f), -DeckDepth, 0f));
        }
    }

    private static void AddBlock(List<CollisionBox> boxes, CityBlock block)
    {
        var top = CityDimensions.KerbHeight;
        var width = CityDimensions.SidewalkWidth;
        var kerb = block.Kerb;
        for (var k = 0; k < kerb.Length; k++)
        {
            var a = kerb[k];
            var along = Ground.Normalized(kerb[(k + 1) % kerb.Length] - a);
            var length = Vector2.Distance(a, kerb[(k + 1) % kerb.Length]);
            // Distance along this edge that is already covered. The bays of an edge must come in
            // order of rising Start, without overlapping. With a 40 long edge and a bay from 10 to
            // 20, full-width strips cover 0 to 10 and 20 to 40, and between them only the part
            // behind the bay's depth is raised.
            var t = 0f;
            foreach (var bay in block.Bays)
            {
                if (bay.Edge != k) continue;
                boxes.Add(new CollisionBox(SlabBoxes.Strip(a, along, t, bay.Start, 0f, width, 0f, top), CityCollisionLayer.Ground));
                boxes.Add(new CollisionBox(SlabBoxes.Strip(a, along, bay.Start, bay.End, bay.Depth, width, 0f, top), CityCollisionLayer.Ground));
                t = bay.End;
            }
            boxes.Add(new CollisionBox(SlabBoxes.Strip(a, along, t, length, 0f, width, 0f, top), CityCollisionLayer.Ground));
        }
        // Water gets no ground box inside the sidewalk, only a rail around it.
        if (block.IsWater)
        {
            AddWaterRail(boxes, block.Inner);
            return;
        }
        foreach (var box in SlabBoxes.Fill(block.Inner, 0f, top)) boxes.Add(new CollisionBox(box, CityCollisionLayer.Ground));
    }

    private static void AddWaterRail(List<CollisionBox> boxes, Vector2[] water)
    {
        for (var k = 0; k < water.Length; k++)
        {
            var a = water[k];
            var b = water[(k + 1) % water.Length];
            var along = Ground.Normalized(b - a);
            // Negative offsets lie to the right of the edge, so with the water on the left the
            // rail stands on the sidewalk, from its surface upward.
            var rail = SlabBoxes.Strip(a, along, 0f, Vector2.Distance(a, b), -0.35f, -0.15f, CityDimensions.KerbHeight, CityDimensions.KerbHeight + RailHeight);
            boxes.Add(new CollisionBox(rail, CityCollisionLayer.Props));
        }
    }

    /// <summary>A guard rail along the outer edge of the ring road keeps cars in the city.</summary>
    private static void AddRingRail(List<CollisionBox> boxes, RoadNetwork roads)
    {
        foreach (var road in roads.Roads)
        {
            if (road.Kind != RoadKind.Ring) continue;
            var right = Polyline.Offset(road.Centreline, road.HalfWidth + 0.6f);
            var left = Polyline.Offset(road.Centreline, -(road.HalfWidth + 0.6f));
            // The offset side whose first point is farther from the world origin counts as the
            // outer one, which relies on the ring running around the origin.
            var outer = right[0].LengthSquared() > left[0].LengthSquared() ? right : left;
            for (var k = 1; k < outer.Length; k++)
            {
                var along = Ground.Normalized(outer[k] - outer[k - 1]);
                var rail = SlabBoxes.Strip(outer[k - 1], along, 0f, Vector2.Distance(outer[k - 1], outer[k]), -0.15f, 0.15f, 0f, RailHeight);
                boxes.Add(new CollisionBox(rail, CityCollisionLayer.Props));
            }
        }
    }

    private static void AddLandmark(List<CollisionBox> boxes, LandmarkLayout landmark)
    {
        var f = landmark.Footprint;
        switch (landmark.Kind)
        {
            case LandmarkKind.Stadium:
                // The bowl's wall as a ring of boxes round the ellipse.
                const int segments = 20;
                for (var s = 0; s < segments; s++)
                {
                    // Each of the 20 segments spans 18 degrees of the ellipse's parameter. The end
                    // point of one segment is the start point of the next, so the wall closes.
                    var a0 = MathF.Tau * s / segments;
                    var a1 = MathF.Tau * (s + 1) / segments;
                    var p0 = f.Center + f.Axis * (MathF.Cos(a0) * f.HalfWidth) + f.DepthAxis * (MathF.Sin(a0) * f.HalfDepth);
                    var p1 = f.Center + f.Axis * (MathF.Cos(a1) * f.HalfWidth) + f.DepthAxis * (MathF.Sin(a1) * f.HalfDepth);
                    var along = Ground.Normalized(p1 - p0);
                    // The box follows the straight chord between the two points and is 14 thick,
                    // measured to the chord's left.
                    var wall = SlabBoxes.Strip(p0, along, 0f, Vector2.Distance(p0, p1), 0f, 14f, 0f, landmark.Height);
                    boxes.Add(new CollisionBox(wall, CityCollisionLayer.Buildings));
                }
                break;
            case LandmarkKind.HarbourCrane:
                // Only the four corners are solid, as posts 1.6 wide, so a car can pass between
                // them.
                for (var c = 0; c < 4; c++) boxes.Add(Post(f.Corner(c).At(CityDimensions.KerbHeight), 0.8f, 24f));
                break;
            case LandmarkKind.CargoShip:
                // The hull is placed around the water surface, from 3 below to 4 above, and not by
                // the landmark's height.
                boxes.Add(Upright(f, CityDimensions.WaterLevel - 3f, CityDimensions.WaterLevel + 4f, CityCollisionLayer.Props));
                break;
            default:
                // Other landmarks block only the middle 60 percent of their footprint in each
                // direction: a half width of 10 becomes 6.
                boxes.Add(Upright(f with { HalfWidth = f.HalfWidth * 0.6f, HalfDepth = f.HalfDepth * 0.6f }, 0f, landmark.Height, CityCollisionLayer.Buildings));
                break;
        }
    }

    /// <summary>
    /// The Y of the plan vectors becomes world Z. A slab from -10 to 0 gets its centre at -5 and a
    /// half height of 5.
    /// </summary>
    private static CollisionBox GroundSlab(Vector2 min, Vector2 max, float bottom, float top) =>
        new(OrientedBox.Upright(((min + max) * 0.5f).At((bottom + top) * 0.5f), new Vector3((max.X - min.X) * 0.5f, (top - bottom) * 0.5f, (max.Y - min.Y) * 0.5f)),
            CityCollisionLayer.Ground);

    /// <summary>
    /// Ground.Facing turns the box's local Z onto the footprint's axis, so the half width goes into
    /// Z and the half depth into X. Swapping them would turn oblong buildings by a quarter.
    /// </summary>
    private static CollisionBox Upright(in FootprintRect f, float bottom, float top, CityCollisionLayer layer) =>
        new(new OrientedBox(f.Center.At((bottom + top) * 0.5f), new Vector3(f.HalfDepth, (top - bottom) * 0.5f, f.HalfWidth), Ground.Facing(f.Axis)), layer);

    /// <summary>
    /// The foot is the middle of the bottom face, so the centre is raised by half the height.
    /// </summary>
    private static CollisionBox Post(Vector3 foot, float halfSize, float height) =>
        new(OrientedBox.Upright(foot + Vector3.UnitY * (height * 0.5f), new Vector3(halfSize, height * 0.5f, halfSize)), CityCollisionLayer.Props);
}
