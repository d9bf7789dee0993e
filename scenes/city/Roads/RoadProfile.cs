namespace Velmora.Scenes.City;

/// <summary>The cross-section and traffic rules of a kind of road.</summary>
public sealed record RoadProfile(int LanesPerDirection, float LaneWidth, float MedianHalfWidth, float SpeedLimit, float TrafficDensity)
{
    private static readonly RoadProfile Street = new(1, 4.0f, 0f, 11f, 0.3f);
    private static readonly RoadProfile Avenue = new(2, 3.6f, 0.3f, 14f, 0.5f);
    private static readonly RoadProfile Ring = new(2, 3.75f, 0.5f, 16.5f, 0.45f);

    /// <summary>From the centreline to the kerb.</summary>
    public float HalfWidth => MedianHalfWidth + LanesPerDirection * LaneWidth;

    /// <summary>Distance from the centreline to the middle of lane <paramref name="index"/> (0 = next to the centre), to the right of travel.</summary>
    public float LaneOffset(int index) => MedianHalfWidth + (index + 0.5f) * LaneWidth;

    public static RoadProfile Of(RoadKind kind) => kind switch
    {
        RoadKind.Avenue => Avenue,
        RoadKind.Ring => Ring,
        _ => Street,
    };
}
