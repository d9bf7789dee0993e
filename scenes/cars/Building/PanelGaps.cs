using System.Numerics;
using Vehicles;

namespace Velmora.Scenes;

/// <summary>
/// Shrinks each loose panel a few millimetres about its middle, so a thin dark shut line shows round
/// doors, hood and lid. Flat shading alone would let neighbouring panels of one colour melt together.
/// </summary>
internal static class PanelGaps
{
    private const float Gap = 0.008f;

    public static void Open(CarGeometry car, CarShape s)
    {
        foreach (var name in new[] { CarPartNames.DoorFrontLeft, CarPartNames.DoorRearLeft, CarPartNames.DoorFrontRight, CarPartNames.DoorRearRight, CarPartNames.FenderLeft, CarPartNames.FenderRight })
            Shrink(car[name], Vector3.UnitZ);
        Shrink(car[CarPartNames.Hood], new Vector3(1f, 0f, 1f));
        Shrink(car[CarPartNames.Trunk], s.Rear == RearStyle.Notch ? new Vector3(1f, 0f, 1f) : new Vector3(1f, 1f, 0f));
    }

    private static void Shrink(PartGeometry part, Vector3 axes)
    {
        var (center, size) = Extent(part);
        var scale = Vector3.One;
        for (var i = 0; i < 3; i++)
            if (axes[i] > 0f && size[i] > Gap * 4f) scale[i] = (size[i] - Gap) / size[i];
        for (var f = 0; f < part.Faces.Count; f++)
        {
            var face = part.Faces[f];
            var points = new Vector3[face.Points.Length];
            for (var i = 0; i < points.Length; i++) points[i] = center + (face.Points[i] - center) * scale;
            part.Faces[f] = face with { Points = points };
        }
    }

    private static (Vector3 Center, Vector3 Size) Extent(PartGeometry part)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var face in part.Faces)
        foreach (var p in face.Points)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return ((min + max) * 0.5f, max - min);
    }
}
