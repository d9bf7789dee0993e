namespace Velmora.Scenes.City;

/// <summary>
/// Scene layers of the city. The map camera draws only <see cref="Structure"/> (ground, roads, buildings)
/// and leaves out the small things of <see cref="Detail"/> (windows, trees, lights, markers).
/// </summary>
public static class CityRenderLayers
{
    public const int Structure = 0;
    public const int Detail = 1;

    public const int MapMask = 1 << Structure;
}
