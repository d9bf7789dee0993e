namespace Velmora.Scenes.City;

/// <summary>
/// One building: its ground plan (the front faces the street along −<see cref="FootprintRect.DepthAxis"/>),
/// its height to the eaves, its style and a variant number that picks its colours.
/// </summary>
public sealed record BuildingLayout(FootprintRect Footprint, float Height, int Floors, BuildingStyle Style, int Variant, int Block);
