/*
 * Holds a junction's fixed id and position, plus a list of road ids that grows through Connect as
 * roads are traced.
 */
using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>Where three or more roads meet.</summary>
public sealed class RoadJunction
{
    private readonly List<int> _roads = new();

    internal RoadJunction(int id, Vector2 position)
    {
        Id = id;
        Position = position;
    }

    public int Id { get; }
    public Vector2 Position { get; }
    public IReadOnlyList<int> Roads => _roads;

    internal void Connect(int road) => _roads.Add(road);
}
