namespace Velmora.Scenes.City;

public enum RoadKind
{
    /// <summary>One lane each way.</summary>
    Street,
    /// <summary>Two lanes each way with a painted median.</summary>
    Avenue,
    /// <summary>The ring road round the city: two lanes each way, the fastest road.</summary>
    Ring,
}
