using System.Numerics;

namespace Velmora.Scenes.City;

/// <summary>A way through a junction from the end of one lane to the start of another, as a curve of waypoints.</summary>
public sealed class LaneConnection
{
    internal LaneConnection(int fromLane, int toLane, int junction, TurnKind turn, Vector3[] points)
    {
        FromLane = fromLane;
        ToLane = toLane;
        Junction = junction;
        Turn = turn;
        Points = points;
        Length = Polyline.Length(points);
    }

    public int FromLane { get; }
    public int ToLane { get; }
    public int Junction { get; }
    public TurnKind Turn { get; }

    /// <summary>From the end of <see cref="FromLane"/> to the start of <see cref="ToLane"/>, both included.</summary>
    public Vector3[] Points { get; }

    public float Length { get; }
}
