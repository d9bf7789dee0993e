/*
 * Builds the stadium out of straight segments between points on concentric ellipses fitted to the
 * footprint. Add walks once round the oval, giving each segment its slice of wall, roof and stand,
 * and collects the inner edge as the outline of the grass. The grass is laid only after that loop
 * has filled the outline; pitch lines and masts follow. Glass, pitch lines and lamps go to the
 * detail builder, the rest to the structure builder.
 */
using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>The stadium: an oval bowl with a white outer wall, a roof ring, striped stands and a pitch, and four floodlight masts.</summary>
internal static class StadiumMesh
{
    /// <summary>
    /// Keep this a multiple of 6: even, so the seat colours still alternate where segment 35 meets
    /// segment 0, and divisible by 3, so the glass panels stay evenly spaced.
    /// </summary>
    private const int Segments = 36;
    private static readonly Color Wall = Color.FromBytes(0xEE, 0xEE, 0xEA);
    private static readonly Color Canopy = Color.FromBytes(0x9A, 0xA4, 0xB0);
    private static readonly Color SeatsA = Color.FromBytes(0x2F, 0x6C, 0xC0);
    private static readonly Color SeatsB = Color.FromBytes(0xE4, 0xE8, 0xEE);

    public static void Add(MeshBuilder structure, MeshBuilder detail, LandmarkLayout stadium)
    {
        var f = stadium.Footprint;
        var ground = CityDimensions.KerbHeight;
        var top = ground + stadium.Height;
        // Scale 1 gives the outer wall, 0.8 the inner rim of the roof and 0.58 the foot of the
        // stands. At i = 36 the angle is a full turn, which closes the ring.
        Vector2 At(float scale, int i)
        {
            var a = MathF.Tau * i / Segments;
            return f.Center + f.Axis * (MathF.Cos(a) * f.HalfWidth * scale) + f.DepthAxis * (MathF.Sin(a) * f.HalfDepth * scale);
        }

        var pitch = new Vector2[Segments];
        for (var i = 0; i < Segments; i++)
        {
            var outer0 = At(1f, i);
            var outer1 = At(1f, i + 1);
            var rim0 = At(0.8f, i);
            var rim1 = At(0.8f, i + 1);
            var low0 = At(0.58f, i);
            var low1 = At(0.58f, i + 1);
            var outward = (outer0 + outer1) * 0.5f - f.Center;
            structure.AddWall(outer0, outer1, ground, top, outward, Wall);
            structure.AddQuad(outer0.At(top), outer1.At(top), rim1.At(top), rim0.At(top), Vector3.UnitY, Canopy);
            structure.AddQuad(outer0.At(top - 2f), outer1.At(top - 2f), rim1.At(top - 2f), rim0.At(top - 2f), -Vector3.UnitY, CityPalette.Shade(Canopy, 0.7f));
            structure.AddWall(rim0, rim1, top - 2f, top, -outward, Canopy);
            // The normal points inward and up at about 42 degrees: outward is not normalised, so
            // its length times 0.9 gives a rise of 0.9 to 1.
            structure.AddQuad(rim0.At(top - 3f), rim1.At(top - 3f), low1.At(ground + 2.5f), low0.At(ground + 2.5f), (-outward).At(outward.Length() * 0.9f), i % 2 == 0 ? SeatsA : SeatsB);
            structure.AddWall(low0, low1, ground, ground + 2.5f, -outward, Wall);
            pitch[i] = low0;
            if (i % 3 == 0) detail.AddPanel(outer0, Ground.Normalized(outer1 - outer0), Ground.Normalized(outward), 0f, Vector2.Distance(outer0, outer1) * 0.6f, ground + 3f, top - 5f, 0.1f, CityPalette.Glass);
        }
        structure.AddFlat(pitch, ground + 0.2f, CityPalette.ParkGrass);
        AddPitchLines(detail, f, ground + 0.25f);
        for (var corner = 0; corner < 4; corner++)
        {
            var mast = f.Center + (f.Corner(corner) - f.Center) * 0.85f;
            // The post ends at ground + Height + 14, which equals the top + 14 used for the lamp.
            structure.AddPost(mast.At(ground), 0.5f, stadium.Height + 14f, CityPalette.Pole);
            var facing = Ground.Normalized(f.Center - mast);
            detail.AddBeam(mast.At(top + 14f) + facing.At(0f) * 1f, Ground.RightOf(facing), 3f, 0.4f, 1.4f, CityPalette.Lamp);
        }
    }

    private static void AddPitchLines(MeshBuilder mesh, FootprintRect f, float y)
    {
        // The corners of the markings lie at sqrt(0.42² + 0.38²), about 0.57 of the oval, just
        // inside the grass edge at 0.58.
        var halfLength = f.HalfWidth * 0.42f;
        var halfWidth = f.HalfDepth * 0.38f;
        var c = f.Center;
        Vector2 P(float u, float v) => c + f.Axis * u + f.DepthAxis * v;
        mesh.AddStripe(P(-halfLength, -halfWidth), P(halfLength, -halfWidth), 0.15f, y, Color.White);
        mesh.AddStripe(P(-halfLength, halfWidth), P(halfLength, halfWidth), 0.15f, y, Color.White);
        mesh.AddStripe(P(-halfLength, -halfWidth), P(-halfLength, halfWidth), 0.15f, y, Color.White);
        mesh.AddStripe(P(halfLength, -halfWidth), P(halfLength, halfWidth), 0.15f, y, Color.White);
        mesh.AddStripe(P(0f, -halfWidth), P(0f, halfWidth), 0.15f, y, Color.White);
    }
}
