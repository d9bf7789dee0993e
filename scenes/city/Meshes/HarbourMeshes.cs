/*
 * Models a crane and a moored ship from primitive shapes, each placed in the axes of its
 * landmark's footprint. AddCrane works upward from the legs through portal beams, machine house
 * and boom to the stays, with the boom's height derived from the portal's. AddShip measures
 * heights from the water level and lengths from the stern at -HalfWidth. Both only append to the
 * given mesh, so neither depends on the other having run.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>The port: gantry cranes on the river front with their booms over the water, and a container ship moored below.</summary>
internal static class HarbourMeshes
{
    private static readonly Color Steel = Color.FromBytes(0xE8, 0x6A, 0x2C);
    private static readonly Color Cabin = Color.FromBytes(0xF0, 0xEE, 0xE8);
    private static readonly Color Hull = Color.FromBytes(0x23, 0x3A, 0x5E);
    private static readonly Color Waterline = Color.FromBytes(0xA8, 0x32, 0x2C);

    public static void AddCrane(MeshBuilder mesh, LandmarkLayout crane)
    {
        var f = crane.Footprint;
        var ground = CityDimensions.KerbHeight;
        const float portal = 24f;
        for (var c = 0; c < 4; c++) mesh.AddPost(f.Corner(c).At(ground), 0.6f, portal, Steel);
        mesh.AddBeam((f.Center - f.DepthAxis * f.HalfDepth).At(portal), f.Axis, f.HalfWidth + 0.6f, 0.7f, 0.7f, Steel);
        mesh.AddBeam((f.Center + f.DepthAxis * f.HalfDepth).At(portal), f.Axis, f.HalfWidth + 0.6f, 0.7f, 0.7f, Steel);
        mesh.AddBeam((f.Center - f.Axis * f.HalfWidth).At(portal), f.DepthAxis, f.HalfDepth, 0.6f, 0.6f, Steel);
        mesh.AddBeam((f.Center + f.Axis * f.HalfWidth).At(portal), f.DepthAxis, f.HalfDepth, 0.6f, 0.6f, Steel);

        var house = f with { HalfWidth = f.HalfWidth * 0.55f, HalfDepth = f.HalfDepth * 0.8f };
        mesh.AddPrism(house, portal + 0.7f, portal + 7f, Cabin, Steel);
        // The boom extends against DepthAxis, so the footprint must be laid out with that axis
        // pointing inland.
        var outward = -f.DepthAxis;
        const float reach = 58f;
        var boomY = portal + 8f;
        var tip = f.Center + outward * reach;
        var tail = f.Center - outward * 22f;
        // Centred between tip and tail: 58 out and 22 back give a length of 80, half of it 40.
        mesh.AddBeam(((tip + tail) * 0.5f).At(boomY), outward, (reach + 22f) * 0.5f, 1.1f, 0.9f, Steel);
        // The block's top meets the boom's underside at boomY - 0.9f.
        mesh.AddPrism(new FootprintRect(tail + outward * 3f, f.Axis, 3f, 3f), boomY - 4f, boomY - 0.9f, CityPalette.Pole, CityPalette.Pole);
        var apex = f.Center.At(crane.Height);
        mesh.AddStrut((f.Center - f.Axis * 1.5f).At(portal + 7f), apex, 0.4f, Steel);
        mesh.AddStrut((f.Center + f.Axis * 1.5f).At(portal + 7f), apex, 0.4f, Steel);
        mesh.AddStrut(apex, tip.At(boomY + 0.9f), 0.18f, Steel);
        mesh.AddStrut(apex, tail.At(boomY + 0.9f), 0.18f, Steel);
        mesh.AddBeam((f.Center + outward * (reach * 0.7f)).At(boomY - 2f), f.Axis, 2f, 1.5f, 1f, Cabin);
    }

    public static void AddShip(MeshBuilder mesh, LandmarkLayout ship)
    {
        var f = ship.Footprint;
        var water = CityDimensions.WaterLevel;
        var deck = water + 4.5f;
        // Maps ship coordinates to the ground: u runs from stern to bow, v across the hull.
        Vector2 P(float u, float v) => f.Center + f.Axis * u + f.DepthAxis * v;
        // The bow points east: a hull of five sides.
        Vector2[] hull = [P(-f.HalfWidth, -f.HalfDepth), P(f.HalfWidth - 8f, -f.HalfDepth), P(f.HalfWidth, 0f), P(f.HalfWidth - 8f, f.HalfDepth), P(-f.HalfWidth, f.HalfDepth)];
        for (var k = 0; k < hull.Length; k++)
        {
            var a = hull[k];
            var b = hull[(k + 1) % hull.Length];
            var outward = Ground.RightOf(b - a);
            mesh.AddWall(a, b, water - 1f, water + 0.8f, outward, Waterline);
            mesh.AddWall(a, b, water + 0.8f, deck, outward, Hull);
        }
        mesh.AddFlat(hull, deck, CityPalette.Yard);
        var bridge = new FootprintRect(P(-f.HalfWidth + 6f, 0f), f.Axis, 4.5f, f.HalfDepth - 1f);
        mesh.AddPrism(bridge, deck, deck + 11f, Cabin, Cabin);
        // Corner(1) starts the bridge's bow-side face, so the window looks forward over the
        // containers.
        mesh.AddPanel(bridge.Corner(1), bridge.DepthAxis, bridge.Axis, 0.6f, bridge.HalfDepth * 2f - 0.6f, deck + 8.5f, deck + 10f, 0.06f, CityPalette.DarkGlass);
        mesh.AddColumn(P(-f.HalfWidth + 3f, 0f), 1.3f, deck + 11f, deck + 15f, 8, Waterline);
        var rows = 3;
        for (var row = 0; row < rows; row++)
        for (var bay = 0; bay < 9; bay++)
        {
            // Bays repeat heights of 1, 2 and 3 in all three rows; bay 4 gives 1 + 28 % 3 = 2.
            var stack = 1 + (bay * 7 + row * 3) % 3;
            for (var level = 0; level < stack; level++)
            {
                var color = CityPalette.Pick(CityPalette.Containers, bay * 5 + row * 3 + level * 7);
                // The first bay begins 11.95 from the stern, clear of the bridge's end at 10.5,
                // and the ninth ends at 70.85, which must stay short of the bow's taper, 8 before
                // the tip.
                var center = P(-f.HalfWidth + 15f + bay * 6.6f, (row - 1) * 2.6f).At(deck + 1.3f + level * 2.6f);
                mesh.AddBox(center, new Vector3(2.4f, 2.5f, 6.1f), color, Ground.Facing(f.Axis));
            }
        }
    }
}
