namespace Velmora.Scenes.City;

/// <summary>A landmark: its ground plan (kept free of buildings and trees), its height and the block it stands in.</summary>
public sealed record LandmarkLayout(LandmarkKind Kind, FootprintRect Footprint, float Height, int Block);
