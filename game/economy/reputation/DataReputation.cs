using Orvane;

namespace Velmora.Reputation;

/// <summary>The player's reputation, never negative; 0 until loaded from the save.</summary>
public sealed class DataReputation : DataComponent<DataReputation>
{
    public ObservableValue<int> Reputation = new(0);
}
