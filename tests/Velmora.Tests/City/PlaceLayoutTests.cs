/*
 * Checks where the shared layout puts its places and the start point, and that each place can be
 * reached. Positions are measured against the road, lane, block and buildings that a place refers
 * to by index, so these tests also prove that the indices point at the right things. Flat() drops
 * the height wherever a distance or direction on the ground is wanted.
 */
using System.Numerics;
using Velmora.Location;
using Velmora.Scenes.City;

namespace Velmora.Tests.City;

public sealed class PlaceLayoutTests
{
    private static CityLayout Layout => SharedCity.Layout;

    [Fact]
    public void There_are_35_places_one_for_each_id()
    {
        var ids = Layout.Places.Select(p => p.Id).ToList();

        Assert.Equal(35, ids.Count);
        // The comparison includes order, so places must be listed in the order of the enum values,
        // with no id missing or repeated.
        Assert.Equal(Enum.GetValues<PlaceId>().Where(id => id != PlaceId.None), ids);
        Assert.All(ids, id => Assert.NotNull(Layout.PlaceOf(id)));
        Assert.Null(Layout.PlaceOf(PlaceId.None));
    }

    [Fact]
    public void Places_are_spread_over_the_city_at_least_150_metres_apart_and_away_from_the_start()
    {
        var places = Layout.Places;
        for (var i = 0; i < places.Count; i++)
        {
            Assert.True(Vector3.Distance(places[i].Position, Layout.StartPoint.Position) >= 150f, $"{places[i].Id} is beside the start");
            for (var j = i + 1; j < places.Count; j++)
                Assert.True(Vector3.Distance(places[i].Position, places[j].Position) >= 150f, $"{places[i].Id} and {places[j].Id} are too close");
        }
        // Every quarter of the city holds some places.
        Assert.True(places.Count(p => p.Position.X < 0 && p.Position.Z < 0) >= 4);
        // Zero belongs to the positive side, so each place falls in exactly one quarter. The four
        // minimums fix 16 of the 35 places and leave the rest free.
        Assert.True(places.Count(p => p.Position.X >= 0 && p.Position.Z < 0) >= 4);
        Assert.True(places.Count(p => p.Position.X < 0 && p.Position.Z >= 0) >= 4);
        Assert.True(places.Count(p => p.Position.X >= 0 && p.Position.Z >= 0) >= 4);
    }

    [Fact]
    public void Each_place_is_a_bay_beside_its_road_facing_the_way_its_kerb_lane_runs()
    {
        foreach (var place in Layout.Places)
        {
            var road = Layout.Roads.Roads[place.Road];
            var fromCentre = Polyline.Closest(road.Centreline, place.Position.Flat()).Distance;
            // Subtracting the half width gives the distance beyond the road's edge. With a half
            // width of 6, a place 7.2 m from the centreline lies 1.2 m into the bay.
            Assert.InRange(fromCentre - road.HalfWidth, 0.5f, CityDimensions.ParkingBayDepth);
            Assert.InRange(Vector3.Distance(place.KerbPoint, place.Position), 1f, 2f);
            Assert.Equal(0f, place.Position.Y);

            var lane = Layout.Traffic.Lanes[place.Lane];
            Assert.Equal(place.Road, lane.Road);
            // Lanes are numbered outwards from the centreline, so the highest index is the kerb
            // lane.
            Assert.Equal(road.Profile.LanesPerDirection - 1, lane.Index);
            var laneDistance = Polyline.Closest(lane.Points.Select(p => p.Flat()).ToArray(), place.Position.Flat()).Distance;
            // The lane's points run along its middle, so half a lane width is needed just to reach
            // its edge. The bay depth is the most that may be added.
            Assert.InRange(laneDistance, road.Profile.LaneWidth * 0.5f, road.Profile.LaneWidth * 0.5f + CityDimensions.ParkingBayDepth);
            // For unit vectors, a dot product above 0.99 means less than about 8 degrees apart.
            // The lane's direction is taken from its first point to its last.
            Assert.True(Vector2.Dot(place.Forward.Flat(), Vector2.Normalize(lane.Points[^1].Flat() - lane.Points[0].Flat())) > 0.99f);

            var block = Layout.Blocks[place.Block];
            Assert.Contains(block.Bays, bay => bay.Depth == CityDimensions.ParkingBayDepth);
            Assert.Contains(Layout.Buildings, b => b.Block == place.Block && b.Style == BuildingStyle.Shop
                                                  && Vector2.Distance(b.Footprint.Center, place.Position.Flat()) < 25f);
        }
    }

    [Fact]
    public void The_trigger_covers_the_bay_and_the_edge_of_the_lane_and_the_marker_stands_in_the_bay()
    {
        foreach (var place in Layout.Places)
        {
            // The place's local X axis points away from the road, so subtracting it from the kerb
            // point moves out into the lanes: 2 m must be inside the trigger and 5 m outside. Test
            // points are raised by 1 m because places lie at height zero.
            var inward = Vector3.Transform(Vector3.UnitX, place.Rotation);
            Assert.True(place.Trigger.Contains(place.Position + Vector3.UnitY));
            Assert.True(place.Trigger.Contains(place.KerbPoint - inward * 2f + Vector3.UnitY), $"{place.Id}: the lane beside the bay");
            Assert.True(place.Trigger.Contains(place.Position + place.Forward * 6f + Vector3.UnitY));
            Assert.False(place.Trigger.Contains(place.KerbPoint - inward * 5f + Vector3.UnitY), $"{place.Id}: the far lane");
            Assert.Equal(place.Position, place.Marker.Base);
            Assert.InRange(place.Marker.Radius, 1.5f, 4f);
        }
    }

    [Fact]
    public void Every_place_can_be_driven_to_from_the_start_along_the_lanes()
    {
        var traffic = Layout.Traffic;
        // A breadth-first search along lane connections. Lanes are marked when queued, not when
        // taken out, so none is queued twice and the search ends even though the lanes form loops.
        var start = traffic.NearestLane(Layout.StartPoint.Position).Lane;
        var reached = new bool[traffic.Lanes.Count];
        var queue = new Queue<TrafficLane>([start]);
        reached[start.Id] = true;
        while (queue.TryDequeue(out var lane))
            foreach (var c in lane.Outgoing)
                if (!reached[c.ToLane])
                {
                    reached[c.ToLane] = true;
                    queue.Enqueue(traffic.Lanes[c.ToLane]);
                }

        Assert.All(Layout.Places, p => Assert.True(reached[p.Lane], $"{p.Id} cannot be reached"));
        // The navigation graph is asked separately, because reaching a lane through the traffic
        // network does not prove that a route can be found.
        Assert.All(Layout.Places, p => Assert.NotNull(Layout.Navigation.FindRoute(Layout.StartPoint.Position, p.Position)));
    }

    [Fact]
    public void The_start_point_is_the_depot_bay_on_a_street_near_the_centre_facing_along_the_traffic()
    {
        var start = Layout.StartPoint;
        var (road, _, fromCentre) = Layout.Roads.Nearest(start.Position.Flat());
        var lane = Layout.Traffic.NearestLane(start.Position).Lane;

        // The city is centred on the origin, so the length of the position is its distance from
        // the centre.
        Assert.True(start.Position.Flat().Length() < 700f);
        Assert.Equal(RoadKind.Street, road.Kind);
        Assert.InRange(fromCentre - road.HalfWidth, 0.5f, CityDimensions.ParkingBayDepth);
        Assert.True(Vector2.Dot(start.Forward.Flat(), Vector2.Normalize(lane.Points[^1].Flat() - lane.Points[0].Flat())) > 0.99f);
        Assert.Contains(Layout.Buildings, b => b.Style == BuildingStyle.Depot && Vector2.Distance(b.Footprint.Center, start.Position.Flat()) < 30f);
    }
}
