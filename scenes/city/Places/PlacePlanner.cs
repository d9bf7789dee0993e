/*
 * Turns the kerbs of the blocks into candidate sites and picks the depot and the delivery places
 * from them. In Choose, Sites lists the candidates, Nearest takes the depot, Spread picks the rest
 * and Layout works out the trigger, marker and signboard of each. The depot must come first,
 * because Spread keeps its distance from it. Choose also changes the blocks it is given, adding a
 * bay for each pick. Blocks and roads are looked up by Id, so an Id must equal the position in its
 * list.
 */
using System.Numerics;
using Velmora.Location;

namespace Velmora.Scenes.City;

/// <summary>
/// Chooses the depot beside the start point near the centre and the 35 delivery places, spread over
/// the city (as far apart as the kerbs allow, never closer than <see cref="MinimumSpacing"/>), each on
/// a straight stretch of kerb well clear of the junctions, and cuts their parking bays.
/// </summary>
internal static class PlacePlanner
{
    public const int PlaceCount = 35;
    public const float MinimumSpacing = 150f;
    private const float FirstSpacing = 420f;
    private const float SiteStep = 30f;
    private const float JunctionClearance = 32f;
    private const float MinimumEdge = 80f;
    private const float TriggerLaneReach = 2.5f;
    private const float TriggerHalfHeight = 2f;
    private static readonly Vector2 DepotTarget = new(-560f, 80f);

    /// <summary>
    /// Places and PlaceSites run in parallel: entry k of both describes the same place.
    /// </summary>
    public sealed record Plan(IReadOnlyList<PlaceLayout> Places, IReadOnlyList<KerbSite> PlaceSites, KerbSite DepotSite, SpawnPoint StartPoint);

    public static Plan Choose(IReadOnlyList<CityBlock> blocks, RoadNetwork network, TrafficNetwork traffic, ISet<int> excludedBlocks, Random random)
    {
        var sites = Sites(blocks, network, excludedBlocks);
        var depot = Nearest(sites, blocks, network, DepotTarget);
        blocks[depot.Block].AddBay(Bay(depot));
        var start = SpawnPoint.Facing(BayCenter(depot).At(0f), depot.TrafficHeading);

        var chosen = Spread(sites, depot, random);
        var places = new List<PlaceLayout>();
        for (var k = 0; k < chosen.Count; k++)
        {
            var site = chosen[k];
            blocks[site.Block].AddBay(Bay(site));
            // PlaceId values start at 1 and follow the order in which Spread chose the sites.
            places.Add(Layout((PlaceId)(k + 1), site, traffic, network));
        }
        return new Plan(places, chosen, depot, start);
    }

    private static List<KerbSite> Sites(IReadOnlyList<CityBlock> blocks, RoadNetwork network, ISet<int> excludedBlocks)
    {
        var sites = new List<KerbSite>();
        foreach (var block in blocks)
        {
            if (block.IsWater || excludedBlocks.Contains(block.Id)) continue;
            for (var k = 0; k < block.Kerb.Length; k++)
            {
                var road = network.Roads[block.EdgeRoads[k]];
                if (road.Kind == RoadKind.Ring) continue;
                var a = block.Kerb[k];
                var b = block.Kerb[(k + 1) % block.Kerb.Length];
                var length = Vector2.Distance(a, b);
                // Besides dropping short edges, this keeps a zero length out of the division
                // below.
                if (length < MinimumEdge) continue;
                var direction = (b - a) / length;
                // An 80 m edge yields one site, at 32; a 130 m edge yields sites at 32, 62 and 92,
                // as the limit there is 98.
                for (var t = JunctionClearance; t <= length - JunctionClearance; t += SiteStep)
                    sites.Add(new KerbSite(block.Id, k, t, a + direction * t, direction, road.Id));
            }
        }
        return sites;
    }

    private static KerbSite Nearest(List<KerbSite> sites, IReadOnlyList<CityBlock> blocks, RoadNetwork network, Vector2 target)
    {
        KerbSite? best = null;
        foreach (var site in sites)
        {
            if (network.Roads[site.Road].Kind != RoadKind.Street) continue;
            if (blocks[site.Block].District != District.Midtown) continue;
            if (best == null || Vector2.Distance(site.Point, target) < Vector2.Distance(best.Value.Point, target)) best = site;
        }
        return best ?? throw new InvalidOperationException("No kerb near the centre can hold the depot.");
    }

    /// <summary>Accepts sites in a shuffled order while they keep their distance, shrinking the distance until all places are found.</summary>
    private static List<KerbSite> Spread(List<KerbSite> sites, KerbSite depot, Random random)
    {
        var order = new List<KerbSite>(sites);
        DistrictPlanner.Shuffle(order, random);
        var chosen = new List<KerbSite>();
        // Each round keeps the sites already chosen and tries the rest at nine tenths of the last
        // distance: 420, 378, 340 and so on. The tenth round, at about 163, is the last that can
        // run; the next would need 146, below the minimum, so it throws if places are still
        // missing.
        for (var spacing = FirstSpacing; chosen.Count < PlaceCount; spacing *= 0.9f)
        {
            if (spacing < MinimumSpacing) throw new InvalidOperationException("The city has no room for every delivery place.");
            foreach (var site in order)
            {
                if (chosen.Count == PlaceCount) break;
                if (Vector2.Distance(site.Point, depot.Point) < spacing) continue;
                // A site chosen in an earlier round is at distance 0 from itself, so this also
                // stops it being picked twice.
                if (chosen.Exists(c => Vector2.Distance(c.Point, site.Point) < spacing)) continue;
                chosen.Add(site);
            }
        }
        return chosen;
    }

    private static PlaceLayout Layout(PlaceId id, KerbSite site, TrafficNetwork traffic, RoadNetwork network)
    {
        var depth = CityDimensions.ParkingBayDepth;
        var center = BayCenter(site);
        var rotation = Ground.Facing(site.TrafficHeading);
        // The trigger reaches from the back of the bay out over the kerb-side half of the lane.
        var triggerCenter = site.Point + site.Inward * ((depth - TriggerLaneReach) * 0.5f);
        // With a bay 3 m deep, the centre lies 0.25 m inward of the kerb and the half width is
        // 2.75, so the box spans from 2.5 m out in the road to 3 m in. In height it spans 0 to 4.
        var trigger = new OrientedBox(triggerCenter.At(TriggerHalfHeight),
            new Vector3((depth + TriggerLaneReach) * 0.5f, TriggerHalfHeight, CityDimensions.ParkingBayLength * 0.5f), rotation);
        var marker = new MarkerVolume(center.At(0f), 2.6f, 3f);
        // Traffic arrives from the Direction side, so drivers reach the sign 1.5 m before the bay
        // begins.
        var sign = site.Point + site.Inward * (CityDimensions.SidewalkWidth - 0.6f) + site.Direction * (CityDimensions.ParkingBayLength * 0.5f + 1.5f);
        return new PlaceLayout(id, center.At(0f), rotation, trigger, marker, site.Point.At(0f), sign.At(CityDimensions.KerbHeight),
            site.Block, site.Road, KerbLane(traffic, network.Roads[site.Road], site));
    }

    /// <summary>
    /// Among the lanes whose line from first to last point agrees with the traffic at the kerb,
    /// takes the highest Index, so indexes must grow toward the kerb. Returns -1 when no lane
    /// agrees.
    /// </summary>
    private static int KerbLane(TrafficNetwork traffic, Road road, KerbSite site)
    {
        var best = -1;
        foreach (var id in traffic.LanesOf(road.Id))
        {
            var lane = traffic.Lanes[id];
            var first = lane.Points[0].Flat();
            var last = lane.Points[^1].Flat();
            if (Vector2.Dot(last - first, site.TrafficHeading) <= 0f) continue;
            if (best < 0 || lane.Index > traffic.Lanes[best].Index) best = id;
        }
        return best;
    }

    private static Vector2 BayCenter(KerbSite site) => site.Point + site.Inward * (CityDimensions.ParkingBayDepth * 0.5f);

    private static ParkingBay Bay(KerbSite site)
    {
        // The bay reaches this far to either side of the site, so it must stay below
        // JunctionClearance for the bay to end before the corner.
        var half = CityDimensions.ParkingBayLength * 0.5f;
        return new ParkingBay(site.Edge, site.Along - half, site.Along + half, CityDimensions.ParkingBayDepth);
    }
}
