/*
 * Turns a BuildingLayout into boxes, choosing a builder by style, with offices and flats sharing
 * the default one. Each builder adds the shell and roof to the structure mesh, then walks the four
 * faces through Facade to lay windows, doors and trim on the detail mesh. Face 0 is the front and
 * carries the doors. Looks come from the bits and remainders of Variant with no random draws, so
 * the same layout gives the same building.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// Buildings as flat-shaded boxes: shells and roofs go to the structure mesh, windows, doors and
/// awnings to the detail mesh. The variant number picks colours and the facade pattern.
/// </summary>
internal static class BuildingMeshes
{
    private const float Base = CityDimensions.KerbHeight;

    public static void Add(MeshBuilder structure, MeshBuilder detail, BuildingLayout building)
    {
        switch (building.Style)
        {
            case BuildingStyle.Tower: AddTower(structure, detail, building); break;
            case BuildingStyle.House: AddHouse(structure, detail, building); break;
            case BuildingStyle.Warehouse: AddShed(structure, detail, building, false); break;
            case BuildingStyle.Depot: AddShed(structure, detail, building, true); break;
            case BuildingStyle.Shop: AddShop(structure, detail, building); break;
            default: AddBlockOfFloors(structure, detail, building); break;
        }
    }

    private static void AddTower(MeshBuilder structure, MeshBuilder detail, BuildingLayout b)
    {
        var v = b.Variant;
        var wall = CityPalette.Pick(CityPalette.TowerWalls, v);
        var glass = (v & 64) == 0 ? CityPalette.Glass : CityPalette.DarkGlass;
        var top = Base + b.Height;
        // Towers of 20 floors or more step in when the variant is even.
        var tiered = b.Floors >= 20 && (v & 1) == 0;
        // Rounded to whole floors so that the step falls on a floor line: 20 floors give 12 below
        // it, 43.2 above the base. Without tiers the lower section simply reaches the top.
        var split = tiered ? Base + MathF.Round(b.Floors * 0.6f) * 3.6f : top;
        var f = b.Footprint;
        // The with expression makes a changed copy, so the lower section keeps its full footprint.
        var upper = tiered ? f with { HalfWidth = f.HalfWidth * 0.72f, HalfDepth = f.HalfDepth * 0.72f } : f;
        var curtain = v % 3 == 0;

        var roof = CityPalette.Pick(CityPalette.FlatRoofs, v >> 4);
        structure.AddPrism(f, Base, split, curtain ? glass : wall, roof);
        TowerFacades(detail, f, Base, split, wall, glass, curtain);
        if (tiered)
        {
            structure.AddPrism(upper, split, top, curtain ? glass : wall, roof);
            TowerFacades(detail, upper, split, top, wall, glass, curtain);
        }
        // The rooftop box is sized from the upper section, so it also fits on a stepped tower.
        var plant = upper with { HalfWidth = upper.HalfWidth * 0.4f, HalfDepth = upper.HalfDepth * 0.4f };
        structure.AddPrism(plant, top, top + 4f, CityPalette.Shade(wall, 0.9f), roof);
        if (b.Floors >= 30) structure.AddPost((upper.Center).At(top + 4f), 0.25f, 14f, CityPalette.Rail);
    }

    /// <summary>
    /// Dresses one section of a tower. A curtain tower has a glass shell and gets wall-coloured
    /// bands, while a plain one has a solid shell and gets glass bands with piers over them, so the
    /// colours swap roles between the two branches.
    /// </summary>
    private static void TowerFacades(MeshBuilder detail, in FootprintRect f, float bottom, float top, Color wall, Color glass, bool curtain)
    {
        // The floor count comes from the section's height, because each tier is dressed
        // separately: 43.2 gives 12. The minimum of 1 keeps a very low section from losing its
        // bands.
        var floors = Math.Max(1, (int)MathF.Round((top - bottom) / 3.6f));
        for (var face = 0; face < 4; face++)
        {
            var facade = Facade.OfFace(f, face);
            if (curtain)
            {
                // Glass walls with a light spandrel every floor and fins at the corners.
                facade.Bands(detail, bottom, 3.6f, floors, 3.0f, 3.6f, 0f, wall);
                facade.Panel(detail, 0f, 0.8f, bottom, top, wall, 0.1f);
                facade.Panel(detail, facade.Length - 0.8f, facade.Length, bottom, top, wall, 0.1f);
            }
            else
            {
                // Windows run from 0.9 to 3.0 within each 3.6 floor. The piers below start at the
                // first sill and end 0.6 under the top, which is the last floor's window head.
                facade.Bands(detail, bottom, 3.6f, floors, 0.9f, 3.0f, 1f, glass);
                facade.Piers(detail, bottom + 0.9f, top - 0.6f, 3.4f, 0.35f, 1f, wall);
            }
        }
    }

    /// <summary>Offices and flats: bands of windows, split into single windows for flats.</summary>
    private static void AddBlockOfFloors(MeshBuilder structure, MeshBuilder detail, BuildingLayout b)
    {
        var v = b.Variant;
        var flats = b.Style == BuildingStyle.Apartment;
        var wall = flats ? CityPalette.Pick(CityPalette.HouseWalls, v) : CityPalette.Pick(CityPalette.OfficeWalls, v);
        var glass = (v & 4) == 0 ? CityPalette.Glass : CityPalette.DarkGlass;
        var f = b.Footprint;
        var top = Base + b.Height;
        // Divides the real height by the floors, unlike the towers' fixed 3.6, so the bands fill
        // the wall exactly. Floors has to be at least 1.
        var floorHeight = b.Height / b.Floors;
        var roof = CityPalette.Pick(CityPalette.FlatRoofs, v >> 5);
        structure.AddPrism(f, Base, top, wall, CityPalette.Shade(wall, 0.9f));
        // This smaller box covers the shell's own top except for a 0.4 wide rim, which shows as a
        // ledge in the shaded wall colour.
        structure.AddPrism(f.Grown(-0.4f), top, top + 0.5f, CityPalette.Shade(wall, 0.92f), roof);
        for (var face = 0; face < 4; face++)
        {
            var facade = Facade.OfFace(f, face);
            var sill = flats ? 1.0f : 0.8f;
            var head = flats ? 2.4f : floorHeight - 0.5f;
            facade.Bands(detail, Base, floorHeight, b.Floors, sill, head, 0.8f, glass);
            // The upper end is the top floor's window head. With 4 floors of 3 and a head of 2.4,
            // the piers stop 0.6 below the top.
            facade.Piers(detail, Base + sill, top - floorHeight + head, flats ? 3.2f : 5.5f, flats ? 0.6f : 0.3f, 0.8f, wall);
            if (face == 0) facade.Panel(detail, facade.Length * 0.5f - 1f, facade.Length * 0.5f + 1f, Base, Base + 2.4f, CityPalette.DarkGlass, 0.12f);
        }
        if (b.Floors >= 4)
        {
            // Shifted by 0.3 of the half width and at most that wide to each side, so it spans
            // from the centre to 0.6 and stays on the roof. It starts at 0.5 above the top because
            // the raised roof box ends there.
            var plant = f with { Center = f.Center + f.Axis * (f.HalfWidth * 0.3f), HalfWidth = MathF.Min(4f, f.HalfWidth * 0.3f), HalfDepth = MathF.Min(3f, f.HalfDepth * 0.4f) };
            structure.AddPrism(plant, top + 0.5f, top + 3f, CityPalette.Shade(wall, 0.85f), CityPalette.Shade(roof, 0.9f));
        }
    }

    private static void AddHouse(MeshBuilder structure, MeshBuilder detail, BuildingLayout b)
    {
        var v = b.Variant;
        var wall = CityPalette.Pick(CityPalette.HouseWalls, v);
        var roof = CityPalette.Pick(CityPalette.PitchedRoofs, v >> 3);
        var f = b.Footprint;
        var eaves = Base + b.Height;
        structure.AddWalls(f, Base, eaves, wall);
        // The rise follows the half depth up to 4, so deep houses do not get roofs above 3.6.
        structure.AddGableRoof(f, eaves, MathF.Min(f.HalfDepth, 4f) * 0.9f, roof, wall);
        var floorHeight = b.Height / b.Floors;
        for (var face = 0; face < 4; face++)
        {
            var facade = Facade.OfFace(f, face);
            var count = face % 2 == 0 ? 2 : 1;
            for (var floor = 0; floor < b.Floors; floor++)
                facade.Windows(detail, count, Base + floor * floorHeight + 1.0f, 1.2f, 1.3f, CityPalette.DarkGlass);
            if (face == 0) facade.Panel(detail, facade.Length * 0.5f - 0.55f, facade.Length * 0.5f + 0.55f, Base, Base + 2.2f, CityPalette.Trunk);
        }
    }

    private static void AddShop(MeshBuilder structure, MeshBuilder detail, BuildingLayout b)
    {
        var v = b.Variant;
        var wall = CityPalette.Pick(CityPalette.HouseWalls, v);
        var awning = CityPalette.Pick(CityPalette.Awnings, v >> 2);
        var f = b.Footprint;
        var top = Base + b.Height;
        // The ground floor is a fixed 3.6, taken up by the shopfront, so the window bands start
        // one floor up and count one floor fewer.
        var floorHeight = 3.6f;
        var roof = CityPalette.Pick(CityPalette.FlatRoofs, v >> 5);
        structure.AddPrism(f, Base, top, wall, roof);
        structure.AddPrism(f.Grown(-0.3f), top, top + 0.6f, CityPalette.Shade(wall, 0.9f), roof);
        for (var face = 0; face < 4; face++)
        {
            var facade = Facade.OfFace(f, face);
            if (b.Floors > 1)
            {
                facade.Bands(detail, Base + floorHeight, floorHeight, b.Floors - 1, 0.9f, 2.5f, 0.8f, CityPalette.Glass);
                facade.Piers(detail, Base + floorHeight + 0.9f, top - 1.1f, 3f, 0.5f, 0.8f, wall);
            }
            if (face != 0) continue;
            var margin = facade.Length * 0.12f;
            facade.Panel(detail, margin, facade.Length - margin, Base + 0.5f, Base + 3.0f, CityPalette.Glass);
            // The awning reaches 0.3 past the glass at both ends: on a front 10 long the glass
            // runs from 1.2 to 8.8 and the awning from 0.9 to 9.1. The low edge stands 1.6 from
            // the wall and the high edge 0.1, which gives the slope.
            var lowA = facade.PointAt(margin - 0.3f, 1.6f);
            var lowB = facade.PointAt(facade.Length - margin + 0.3f, 1.6f);
            var highA = facade.PointAt(margin - 0.3f, 0.1f);
            var highB = facade.PointAt(facade.Length - margin + 0.3f, 0.1f);
            detail.AddQuad(lowA.At(Base + 3.0f), lowB.At(Base + 3.0f), highB.At(Base + 3.6f), highA.At(Base + 3.6f), (facade.Outward * 0.35f).At(1f), awning);
            // A hanging strip 0.3 tall that closes the awning's outer edge.
            detail.AddQuad(lowA.At(Base + 2.7f), lowB.At(Base + 2.7f), lowB.At(Base + 3.0f), lowA.At(Base + 3.0f), facade.Outward.At(0f), awning);
        }
    }

    private static void AddShed(MeshBuilder structure, MeshBuilder detail, BuildingLayout b, bool depot)
    {
        var v = b.Variant;
        var wall = depot ? CityPalette.Kerb : CityPalette.Pick(CityPalette.ShedWalls, v);
        var f = b.Footprint;
        var eaves = Base + b.Height;
        structure.AddWalls(f, Base, eaves, wall);
        // The ridge runs across the front so that the doors sit under a gable.
        var turned = new FootprintRect(f.Center, f.DepthAxis, f.HalfDepth, f.HalfWidth);
        structure.AddGableRoof(turned, eaves, MathF.Min(3f, f.HalfWidth * 0.2f), CityPalette.Shade(wall, 0.78f), wall, 0.3f);
        // About one door per 14 of front, from 1 to 3. A half width of 15 gives 2, placed at one
        // and two thirds of the front.
        var doors = Math.Clamp((int)(f.HalfWidth * 2f / 14f), 1, 3);
        var front = Facade.OfFace(f, 0);
        // Leaves at least 2 of wall above the doors, where the depot's lintel and coloured band
        // go.
        var doorHeight = MathF.Min(5f, b.Height - 2f);
        for (var d = 0; d < doors; d++)
        {
            var at = front.Length * (d + 1) / (doors + 1);
            front.Panel(detail, at - 2.3f, at + 2.3f, Base, Base + doorHeight, depot ? CityPalette.RollerDoor : CityPalette.ShedDoor);
            if (depot) front.Panel(detail, at - 2.5f, at + 2.5f, Base + doorHeight, Base + doorHeight + 0.4f, CityPalette.Accent, 0.08f);
        }
        // Visits faces 1 and 3 only, giving the sides a single strip of high windows and leaving
        // front and back without.
        for (var face = 1; face < 4; face += 2)
            Facade.OfFace(f, face).Bands(detail, eaves - 2.2f, 1f, 1, 0f, 1.1f, 2f, CityPalette.Glass);
        if (!depot) return;
        for (var face = 0; face < 4; face++)
            Facade.OfFace(f, face).Panel(detail, 0f, Facade.OfFace(f, face).Length, eaves - 1.6f, eaves - 0.4f, CityPalette.Accent);
        // The front lies against the depth axis, so the minus puts the sign 1 inside the front
        // edge.
        var sign = f.Center - f.DepthAxis * (f.HalfDepth - 1f);
        structure.AddBeam(sign.At(eaves + 2.4f), f.Axis, f.HalfWidth * 0.45f, 0.3f, 1.4f, CityPalette.Accent);
    }
}
