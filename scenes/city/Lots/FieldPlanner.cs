/*
 * Lays one candidate field in each 380 m cell of a grid over the world, with random size and
 * shift, and returns those that pass every test. A field that comes too near the world's edge, the
 * city square or the river band is dropped whole, not trimmed.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Parcels of farmland on a loose grid round the city, clear of the ring road and the river.</summary>
internal static class FieldPlanner
{
    private const float Parcel = 380f;
    public const int Crops = 4;

    public static List<FieldLayout> Plan(Random random)
    {
        var fields = new List<FieldLayout>();
        var world = CityDimensions.WorldHalfSize;
        var clear = CityLayout.CityHalfExtent + 60f;
        for (var x = -world + Parcel * 0.5f; x < world; x += Parcel)
        for (var z = -world + Parcel * 0.5f; z < world; z += Parcel)
        {
            // Leaves about a tenth of the cells empty.
            if (random.NextDouble() < 0.1) continue;
            // Half sizes run from 152 m to 182.4 m, so a field spans 80% to 96% of its cell.
            var half = new Vector2(Parcel * (0.4f + 0.08f * (float)random.NextDouble()), Parcel * (0.4f + 0.08f * (float)random.NextDouble()));
            var center = new Vector2(x, z) + new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * (Parcel - 2f * half.X) * 0.5f;
            var min = center - half;
            var max = center + half;
            if (max.X > world - 10f || min.X < -world + 10f || max.Y > world - 10f || min.Y < -world + 10f) continue;
            // Both boxes are axis-aligned, so overlap on x and on z together means they meet.
            var touchesCity = max.X > -clear && min.X < clear && max.Y > -clear && min.Y < clear;
            var touchesRiver = max.Y > CityDimensions.RiverZ - CityDimensions.RiverHalfWidth - 20f && min.Y < CityDimensions.RiverZ + CityDimensions.RiverHalfWidth + 20f;
            if (touchesCity || touchesRiver) continue;
            fields.Add(new FieldLayout(new FootprintRect(center, Vector2.UnitX, half.X, half.Y), random.Next(Crops)));
        }
        return fields;
    }
}
