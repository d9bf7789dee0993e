using System.Numerics;

namespace Velmora.Scenes;

/// <summary>A flat convex polygon, its corners counter-clockwise seen from the side its normal points to.</summary>
internal sealed record Face(Vector3[] Points, Vector3 Normal, Tone Tone)
{
    public Vector3 Centroid
    {
        get
        {
            var sum = Vector3.Zero;
            foreach (var p in Points) sum += p;
            return sum / Points.Length;
        }
    }
}
