namespace Velmora.Scenes.City;

/// <summary>A field of the countryside and the crop that colours it.</summary>
public readonly record struct FieldLayout(FootprintRect Area, int Crop);
