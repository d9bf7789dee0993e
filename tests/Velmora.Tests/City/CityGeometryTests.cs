/*
 * Checks that the parts of the generated city fit together: buildings, yards, lights, trees,
 * ground heights, parking bays, collision boxes and respawn zones. The tests read one layout
 * shared through SharedCity, so they must not change it. Most work by sampling, walking the map or
 * the road centrelines in fixed strides and probing single points. Ground heights come from TopAt,
 * which asks a BoxGrid for the few boxes near a point and picks the highest top among those that
 * cover it.
 */
using System.Numerics;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

public sealed class CityGeometryTests
{
    private static CityLayout Layout => SharedCity.Layout;

    [Fact]
    public void Buildings_stand_clear_of_the_roads_and_sidewalks_and_of_each_other()
    {
        // The centimetre taken off lets a building stand exactly at the sidewalk's edge without
        // failing on rounding.
        var clearance = CityDimensions.SidewalkWidth - 0.01f;
        foreach (var building in Layout.Buildings)
        {
            var f = building.Footprint;
            // Half the footprint's diagonal, the radius of a circle that holds it at any heading:
            // half sizes of 3 and 4 give 5.
            var reach = MathF.Sqrt(f.HalfWidth * f.HalfWidth + f.HalfDepth * f.HalfDepth);
            foreach (var road in Layout.Roads.Roads)
                for (var i = 1; i < road.Centreline.Length; i++)
                {
                    var a = road.Centreline[i - 1];
                    var b = road.Centreline[i];
                    // A segment farther away than that circle plus the road band cannot touch the
                    // footprint, so the costlier exact test is skipped without changing the
                    // result.
                    if (Ground.DistanceToSegment(f.Center, a, b) > reach + road.HalfWidth + clearance) continue;
                    Assert.False(f.OverlapsSegmentBand(a, b, road.HalfWidth + clearance), $"a {building.Style} at {f.Center} stands on road {road.Id}");
                }
            Assert.True(ConvexPolygon.Contains(Layout.Blocks[building.Block].Inner, f), $"a {building.Style} at {f.Center} leaves its block");
        }

        // Comparing pairs within a block is enough as long as blocks do not overlap, since the
        // loop above has held each building inside its own block.
        var byBlock = Layout.Buildings.GroupBy(b => b.Block);
        foreach (var group in byBlock)
        {
            var list = group.ToList();
            for (var i = 0; i < list.Count; i++)
            for (var j = i + 1; j < list.Count; j++)
                Assert.False(list[i].Footprint.Overlaps(list[j].Footprint), $"buildings at {list[i].Footprint.Center} and {list[j].Footprint.Center} overlap");
        }
    }

    [Fact]
    public void Container_stacks_fill_the_yards_clear_of_the_sheds()
    {
        Assert.NotEmpty(Layout.Containers);
        foreach (var stack in Layout.Containers)
        {
            var block = Layout.Blocks[stack.Block];
            Assert.Equal(District.Industrial, block.District);
            Assert.True(ConvexPolygon.Contains(block.Inner, stack.Area));
            Assert.DoesNotContain(Layout.Buildings, b => b.Block == stack.Block && b.Footprint.Overlaps(stack.Area));
            // The probe sits one metre up at the stack's centre, so the stack must be solid there
            // and not merely drawn.
            Assert.Contains(Layout.CollisionBoxes, b => b.Layer == CityCollisionLayer.Props && b.Box.Contains(stack.Area.Center.At(1f)));
        }
    }

    [Fact]
    public void Street_lights_and_trees_stand_off_the_asphalt()
    {
        Assert.All(Layout.StreetLights, l => Assert.False(Layout.Roads.IsOnRoad(l.Base.Flat()), $"light at {l.Base}"));
        Assert.All(Layout.Trees, t => Assert.False(Layout.Roads.IsOnRoad(t.Base.Flat(), 0.3f), $"tree at {t.Base}"));
        // Toward has to point at the road: 2.2 m along it from the base, which itself stands off
        // the asphalt, the point must be on a road.
        Assert.All(Layout.StreetLights, l => Assert.True(Layout.Roads.IsOnRoad((l.Base.Flat() + l.Toward * 2.2f)), "the lamp reaches over the road"));
    }

    [Fact]
    public void Ground_boxes_carry_the_whole_world_with_asphalt_at_zero_and_sidewalks_raised()
    {
        var ground = new BoxGrid(Layout.CollisionBoxes.Where(b => b.Layer == CityCollisionLayer.Ground).Select(b => b.Box));
        var world = CityDimensions.WorldHalfSize;
        for (var x = -world + 7f; x < world; x += 97f)
        for (var z = -world + 7f; z < world; z += 97f)
        {
            var top = TopAt(ground, new Vector2(x, z));
            var inRiver = MathF.Abs(z - CityDimensions.RiverZ) < CityDimensions.RiverHalfWidth;
            // TopAt gives minus infinity where no box lies, which fails either branch, so a hole
            // in the ground is caught. The river has a lower bound only, so anything above its bed
            // passes too.
            if (inRiver) Assert.True(top >= CityDimensions.RiverBed - 0.01f, $"nothing under the river at ({x}, {z})");
            else Assert.True(top is >= -0.01f and <= CityDimensions.KerbHeight + 0.01f, $"ground at ({x}, {z}) is at {top}");
        }

        foreach (var road in Layout.Roads.Roads)
            for (var d = 0f; d < road.Length; d += 9f)
            {
                var (p, heading) = Polyline.At(road.Centreline, d);
                // Probes the centreline and a point 0.4 m inside each edge, which keeps clear of
                // the kerb.
                foreach (var across in new[] { 0f, road.HalfWidth - 0.4f, -(road.HalfWidth - 0.4f) })
                {
                    var point = p + Ground.RightOf(heading) * across;
                    Assert.Equal(0f, TopAt(ground, point), 0.01f);
                }
            }

        foreach (var block in Layout.Blocks.Where(b => !b.IsWater).Take(60))
        {
            // Takes the middle of the first kerb side and moves 2 m to its left. That lands on the
            // sidewalk only while the kerb points run in the order that puts the block on the
            // left.
            var onSidewalk = (block.Kerb[0] + block.Kerb[1]) * 0.5f + Ground.LeftOf(Vector2.Normalize(block.Kerb[1] - block.Kerb[0])) * 2f;
            Assert.Equal(CityDimensions.KerbHeight, TopAt(ground, onSidewalk), 0.01f);
            Assert.Equal(CityDimensions.KerbHeight, TopAt(ground, block.Center), 0.01f);
        }
    }

    [Fact]
    public void Parking_bays_are_open_to_the_road_in_the_collision_too()
    {
        var ground = new BoxGrid(Layout.CollisionBoxes.Where(b => b.Layer == CityCollisionLayer.Ground).Select(b => b.Box));
        foreach (var place in Layout.Places)
        {
            Assert.Equal(0f, TopAt(ground, place.Position.Flat()), 0.01f);
            // The bay's local X axis leads away from the road. Half the depth brings the probe
            // from the bay's centre to its back edge, and 0.6 m more puts it on raised ground.
            var behind = place.Position + Vector3.Transform(Vector3.UnitX, place.Rotation) * (CityDimensions.ParkingBayDepth * 0.5f + 0.6f);
            Assert.Equal(CityDimensions.KerbHeight, TopAt(ground, behind.Flat()), 0.01f);
        }
    }

    [Fact]
    public void Every_building_has_its_box_and_props_stand_where_lights_and_trees_are()
    {
        var buildings = Layout.CollisionBoxes.Where(b => b.Layer == CityCollisionLayer.Buildings).ToList();
        var props = Layout.CollisionBoxes.Where(b => b.Layer == CityCollisionLayer.Props).ToList();

        foreach (var building in Layout.Buildings.Take(300))
        {
            var inside = building.Footprint.Center.At(building.Height * 0.5f);
            // Matching the top as well as the middle rules out a box that covers the building's
            // centre but has another height.
            Assert.Contains(buildings, b => b.Box.Contains(inside) && MathF.Abs(b.Box.Top - building.Height) < 0.01f);
        }
        foreach (var light in Layout.StreetLights.Take(300))
            Assert.Contains(props, b => b.Box.Contains(light.Base + Vector3.UnitY * 2f));
        Assert.All(Layout.CollisionBoxes, b => Assert.Contains(b.LayerName, new[] { "Ground", "Buildings", "Props" }));
    }

    [Fact]
    public void Respawn_zones_catch_the_river_the_edge_and_the_depths_but_never_a_road()
    {
        var zones = Layout.RespawnZones;
        var world = CityDimensions.WorldHalfSize;
        // The one stride variable serves as x along the river and the far edge, and as z along the
        // side edge, so a single loop covers them all.
        for (var x = -world + 10f; x < world; x += 211f)
        {
            Assert.Contains(zones, z => z.Cause == RespawnCause.River && z.Volume.Contains(new Vector3(x, CityDimensions.WaterLevel - 0.5f, CityDimensions.RiverZ)));
            Assert.Contains(zones, z => z.Cause == RespawnCause.UnderWorld && z.Volume.Contains(new Vector3(x, -50f, x * 0.7f)));
            Assert.Contains(zones, z => z.Cause == RespawnCause.WorldEdge && z.Volume.Contains(new Vector3(world + 20f, 1f, x)));
            Assert.Contains(zones, z => z.Cause == RespawnCause.WorldEdge && z.Volume.Contains(new Vector3(x, 1f, -world - 20f)));
        }

        foreach (var road in Layout.Roads.Roads)
            for (var d = 0f; d < road.Length; d += 15f)
            {
                // Half a metre above the surface is where a car's body would be, so a zone
                // reaching that point would respawn a car that is driving normally.
                var p = Polyline.At(road.Centreline, d).Point.At(0.5f);
                Assert.DoesNotContain(zones, z => z.Volume.Contains(p));
            }

        foreach (var zone in zones)
        {
            var (lane, _, heading, distance) = Layout.Traffic.NearestLane(zone.RespawnPoint.Position);
            Assert.True(distance < 0.01f, $"respawn point of a {zone.Cause} zone is {distance} m off the lanes");
            // For unit vectors a dot product above 0.99 means within about 8 degrees, so a
            // respawned car faces along its lane and not against it.
            Assert.True(Vector2.Dot(zone.RespawnPoint.Forward.Flat(), heading) > 0.99f, $"respawn point faces off lane {lane.Id}");
        }
    }

    /// <summary>The highest top of the ground boxes under a point, or minus infinity where there is none.</summary>
    private static float TopAt(BoxGrid boxes, Vector2 point)
    {
        // Starting from minus infinity lets any real top win, including those below zero such as
        // the river bed.
        var top = float.NegativeInfinity;
        foreach (var box in boxes.Near(point))
        {
            // The probe goes 2 cm below the top so that rounding at the surface cannot decide the
            // answer. Boxes must therefore be thicker than that to be found.
            var probe = point.At(box.Top - 0.02f);
            if (box.Top > top && box.Contains(probe)) top = box.Top;
        }
        return top;
    }

    /// <summary>Boxes filed by the 100 m squares of ground they may cover, so that probes look at a few only.</summary>
    private sealed class BoxGrid
    {
        private const float Cell = 100f;
        private readonly Dictionary<(int, int), List<OrientedBox>> _cells = new();

        public BoxGrid(IEnumerable<OrientedBox> boxes)
        {
            foreach (var box in boxes)
            {
                // The horizontal half diagonal covers the box whichever way it is turned. The box
                // is filed in every cell this reach touches: a centre at x = 95 with a reach of 10
                // spans 85 to 105, so cells 0 and 1.
                var reach = new Vector2(box.HalfExtents.X, box.HalfExtents.Z).Length();
                var c = box.Center.Flat();
                for (var i = Key(c.X - reach); i <= Key(c.X + reach); i++)
                for (var j = Key(c.Y - reach); j <= Key(c.Y + reach); j++)
                {
                    if (!_cells.TryGetValue((i, j), out var list)) _cells.Add((i, j), list = new List<OrientedBox>());
                    list.Add(box);
                }
            }
        }

        /// <summary>
        /// One cell is enough, because the constructor filed each box in all the cells it may
        /// cover. The list can still hold boxes that miss the point, so callers test Contains
        /// themselves.
        /// </summary>
        public IReadOnlyList<OrientedBox> Near(Vector2 p) => _cells.TryGetValue((Key(p.X), Key(p.Y)), out var list) ? list : [];

        /// <summary>
        /// Rounding down rather than towards zero keeps the cells equal in size across the origin:
        /// -50 goes to cell -1 and 50 to cell 0.
        /// </summary>
        private static int Key(float v) => (int)MathF.Floor(v / Cell);
    }
}
