using System.Text.Json.Serialization;

namespace Velmora.Economic;

/// <summary>
/// Base of the authored shop items: name and description keys, an icon and the shown price. Not
/// owned, free and offerable unless a derived item says otherwise.
/// </summary>
public abstract class ScriptableBuyable : IBuyable
{
    [JsonInclude] internal string productName = "";
    [JsonInclude] internal string productDescription = "";
    [JsonInclude] internal string productIcon = "";
    [JsonInclude] internal int premiumPrice;

    public string ProductName => productName;
    public virtual string ProductDescription => productDescription;
    public string ProductIcon => productIcon;
    public virtual int Price => 0;
    public int PremiumPrice => premiumPrice;
    public virtual bool IsNotBuyable => false;
    public bool IsInCollection => false;

    public virtual void Own() { }
}
