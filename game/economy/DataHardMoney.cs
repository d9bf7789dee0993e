using Orvane;

namespace Velmora.Economic;

/// <summary>The hard-money balance; 0 until loaded from the save.</summary>
public sealed class DataHardMoney : DataComponent<DataHardMoney>
{
    public ObservableValue<int> Money = new(0);
}
