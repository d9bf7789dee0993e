using Platform;

namespace CityTraffic;

/// <summary>The traffic cars live in the host's scenes right now, so counts need no walk over the scene.</summary>
public static class TrafficRoster
{
    private static readonly HostLocal<List<TrafficAIController>> Live = new(() => new List<TrafficAIController>());

    public static IReadOnlyList<TrafficAIController> Cars => Live.Value;

    internal static void Add(TrafficAIController car) => Live.Value.Add(car);

    internal static void Remove(TrafficAIController car) => Live.Value.Remove(car);
}
