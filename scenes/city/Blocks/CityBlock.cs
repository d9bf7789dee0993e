using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// The land between roads. Its three outlines share their vertex count and edge order: edge k runs
/// from vertex k to k + 1 (counter-clockwise seen from above) along road <see cref="EdgeRoads"/>[k].
/// </summary>
public sealed class CityBlock
{
    private readonly List<ParkingBay> _bays = new();

    internal CityBlock(int id, Vector2[] outline, int[] edgeRoads, Vector2[] kerb, Vector2[] inner)
    {
        Id = id;
        Outline = outline;
        EdgeRoads = edgeRoads;
        Kerb = kerb;
        Inner = inner;
        Center = ConvexPolygon.Centroid(inner);
    }

    public int Id { get; }
    public District District { get; internal set; }

    /// <summary>Along the centrelines of the surrounding roads.</summary>
    public Vector2[] Outline { get; }

    public int[] EdgeRoads { get; }

    /// <summary>Along the kerbs: the outline moved in by each road's half-width.</summary>
    public Vector2[] Kerb { get; }

    /// <summary>The land inside the sidewalk.</summary>
    public Vector2[] Inner { get; }

    public Vector2 Center { get; }
    public float InnerArea => ConvexPolygon.Area(Inner);
    public IReadOnlyList<ParkingBay> Bays => _bays;
    public bool IsWater => District == District.Water;

    internal void AddBay(ParkingBay bay) => _bays.Add(bay);
}
