using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>A stretch of road between two junctions; its centreline runs from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class Road
{
    internal Road(int id, RoadKind kind, int from, int to, Vector2[] centreline, bool isBridge)
    {
        Id = id;
        Kind = kind;
        From = from;
        To = to;
        Centreline = centreline;
        IsBridge = isBridge;
        Profile = RoadProfile.Of(kind);
        Length = Polyline.Length(centreline);
    }

    public int Id { get; }
    public RoadKind Kind { get; }
    public RoadProfile Profile { get; }
    public int From { get; }
    public int To { get; }

    /// <summary>Plan-view points (x, z) from junction <see cref="From"/> to junction <see cref="To"/>.</summary>
    public Vector2[] Centreline { get; }

    public float Length { get; }
    public bool IsBridge { get; }
    public float HalfWidth => Profile.HalfWidth;

    /// <summary>The heading of the road leaving <paramref name="junction"/>.</summary>
    public Vector2 HeadingFrom(int junction) =>
        junction == From
            ? Ground.Normalized(Centreline[1] - Centreline[0])
            : Ground.Normalized(Centreline[^2] - Centreline[^1]);
}
