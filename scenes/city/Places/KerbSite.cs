using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>
/// A point <see cref="Along"/> metres along kerb edge <see cref="Edge"/> of a block. <see cref="Direction"/>
/// runs along the edge, <see cref="Inward"/> points into the block; traffic passes along −Direction.
/// </summary>
internal readonly record struct KerbSite(int Block, int Edge, float Along, Vector2 Point, Vector2 Direction, int Road)
{
    public Vector2 Inward => Ground.LeftOf(Direction);

    public Vector2 TrafficHeading => -Direction;
}
