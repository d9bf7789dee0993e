using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>The paths crossing a park and, in the bigger ones, a pond.</summary>
public sealed record ParkLayout(int Block, IReadOnlyList<FootprintRect> Paths, Vector2 PondCenter, float PondRadius)
{
    public bool HasPond => PondRadius > 0f;
}
