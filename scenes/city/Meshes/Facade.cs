using System.Numerics;
using Platform;

namespace Velmora.Scenes.City;

/// <summary>
/// Window patterns laid over a wall face: bands of glass floor by floor, crossed by piers in the wall's
/// colour, so a grid of windows costs one quad per floor and one per column instead of one per window.
/// </summary>
internal readonly record struct Facade(Vector2 Start, Vector2 Along, Vector2 Outward, float Length)
{
    private const float BandLift = 0.06f;
    private const float PierLift = 0.1f;

    public static Facade OfFace(in FootprintRect f, int face)
    {
        var a = f.Corner(face);
        var b = f.Corner((face + 1) % 4);
        var along = Ground.Normalized(b - a);
        return new Facade(a, along, Ground.RightOf(along), Vector2.Distance(a, b));
    }

    /// <summary>Glass bands from <paramref name="sill"/> to <paramref name="head"/> above each floor's base.</summary>
    public void Bands(MeshBuilder mesh, float bottom, float floorHeight, int floors, float sill, float head, float margin, Color glass)
    {
        if (Length <= 2f * margin) return;
        for (var floor = 0; floor < floors; floor++)
        {
            var y = bottom + floor * floorHeight;
            mesh.AddPanel(Start, Along, Outward, margin, Length - margin, y + sill, y + head, BandLift, glass);
        }
    }

    /// <summary>Upright strips in the wall colour every <paramref name="spacing"/> metres, splitting the bands into windows.</summary>
    public void Piers(MeshBuilder mesh, float bottom, float top, float spacing, float halfWidth, float margin, Color wall)
    {
        var usable = Length - 2f * margin;
        var count = (int)MathF.Floor(usable / spacing);
        if (count < 1) return;
        var step = usable / (count + 1);
        for (var i = 1; i <= count; i++)
        {
            var at = margin + step * i;
            mesh.AddPanel(Start, Along, Outward, at - halfWidth, at + halfWidth, bottom, top, PierLift, wall);
        }
    }

    /// <summary>Single windows spread along one floor.</summary>
    public void Windows(MeshBuilder mesh, int count, float y, float width, float height, Color glass)
    {
        for (var i = 0; i < count; i++)
        {
            var at = Length * (i + 1) / (count + 1);
            mesh.AddPanel(Start, Along, Outward, at - width * 0.5f, at + width * 0.5f, y, y + height, BandLift, glass);
        }
    }

    public void Panel(MeshBuilder mesh, float from, float to, float bottom, float top, Color color, float lift = BandLift) =>
        mesh.AddPanel(Start, Along, Outward, from, to, bottom, top, lift, color);

    public Vector2 PointAt(float along, float outward = 0f) => Start + Along * along + Outward * outward;
}
