/*
 * Builds each flare as strips of quads along the arch outline, for both axles and both sides of
 * the car. Every outline segment yields three quads: the face standing off the body, the inner
 * wall towards the wheel and the outer wall back to the skin. Out widens the outline and P turns
 * its (z, y) points into car space.
 */
using System.Numerics;

namespace Velmora.Scenes;

/// <summary>Wide lips standing out round the wheel arches, as an off-roader wears them.</summary>
internal static class ArchFlares
{
    public static void Add(CarGeometry car, CarShape s, float width, float depth, Tone tone)
    {
        foreach (var axle in new[] { s.FrontAxle, s.RearAxle })
        {
            var arch = ArchShape.Outline(s, axle);
            var center = new Vector2(axle, s.ArchCenterY);
            for (var side = -1; side <= 1; side += 2)
            {
                // The flare joins the panel that holds this arch, so it belongs to the same part
                // as the skin around it.
                var part = car[s.SidePanel(axle, side < 0)];
                var skin = side * s.HalfWidth;
                var lip = side * (s.HalfWidth + depth);
                for (var k = 0; k + 1 < arch.Count; k++)
                {
                    var a = arch[k];
                    var b = arch[k + 1];
                    var aOut = a + Out(a, center) * width;
                    var bOut = b + Out(b, center) * width;
                    part.AddQuad(P(a, lip), P(b, lip), P(bOut, lip), P(aOut, lip), new Vector3(side, 0f, 0f), tone);
                    var toCenter = center - (a + b) * 0.5f;
                    part.AddQuad(P(a, skin), P(b, skin), P(b, lip), P(a, lip), new Vector3(0f, toCenter.Y, toCenter.X), tone);
                    part.AddQuad(P(aOut, skin), P(bOut, skin), P(bOut, lip), P(aOut, lip), new Vector3(0f, -toCenter.Y, -toCenter.X), tone);
                }
            }
        }
    }

    /// <summary>Away from the arch's centre; the feet on the sill line spread straight along the car.</summary>
    private static Vector2 Out(Vector2 p, Vector2 center)
    {
        var d = p - center;
        // A foot at (0.3, -0.1) from the centre spreads along (1, 0), so widening never pushes it
        // below its own height.
        if (d.Y < 0f) d = new Vector2(d.X, 0f);
        return Vector2.Normalize(d);
    }

    private static Vector3 P(Vector2 zy, float x) => new(x, zy.Y, zy.X);
}
