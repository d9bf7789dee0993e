using Orvane;

namespace Velmora.Rate;

/// <summary>Whether the player answered the rating prompt; once set it stays set.</summary>
public sealed class DataRate : DataComponent<DataRate>
{
    public bool IsRated;
}
