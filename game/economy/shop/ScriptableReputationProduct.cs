using System.Text.Json.Serialization;
using Orvane;
using Velmora.Content;
using Velmora.Reputation;

namespace Velmora.Economic;

/// <summary>A shop item that turns soft money into reputation: charged at its shown price, owning it adds its count.</summary>
public sealed class ScriptableReputationProduct : ScriptableBuyable, IContentEntry
{
    public const int MaxPrice = 1_000_000;
    public const int MaxReputationCount = 10_000;

    [JsonInclude] internal int reputationCount;

    private string? _description;

    public int ReputationCount => reputationCount;

    public override int Price => premiumPrice;

    /// <summary>The count and the reputation icon of the rich-text labels; it needs no translation.</summary>
    public override string ProductDescription => _description ??= reputationCount + " <sprite index=1>";

    public string EntryName => productName;

    public override void Own() => this.SendGlobalEvent(new ReputationAddEvent(reputationCount));

    public void Validate(ContentValidator check)
    {
        check.NotEmpty(productName, nameof(productName));
        check.NotEmpty(productIcon, nameof(productIcon));
        check.InRange(premiumPrice, 1, MaxPrice, nameof(premiumPrice));
        check.InRange(reputationCount, 1, MaxReputationCount, nameof(reputationCount));
    }
}
