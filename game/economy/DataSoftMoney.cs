using Orvane;

namespace Velmora.Economic;

/// <summary>The soft-money balance; 0 until loaded from the save.</summary>
public sealed class DataSoftMoney : DataComponent<DataSoftMoney>
{
    public ObservableValue<int> Money = new(0);
}
