/*
 * Holds the house advertisements and their timings as read from JSON and turns them into what the
 * advertising provider uses. Load fills the fields and has Validate check them; after that ApplyTo
 * copies the timings into the settings and CreateNetwork converts the cards into a network. The
 * title and text keys of the cards are checked separately, by GameContent against the string
 * table.
 */
using System.Text.Json.Serialization;
using Ads;
using Velmora.Content;

namespace Velmora.Ads;

/// <summary>content/ads.json: the game's own advertisements and how often they may come.</summary>
public sealed class HouseAds : IContentEntry
{
    public const string File = "ads.json";

    /// <summary>The house network's number: its row in the table of network privacy policies.</summary>
    public const int NetworkNumber = 0;

    public const string NetworkName = "ad_network_house";

    /// <summary>
    /// Validate wants a card for each of these, so a format left out here would go unchecked.
    /// </summary>
    private static readonly AdFormat[] Formats = [AdFormat.Banner, AdFormat.Interstitial, AdFormat.Rewarded];

    [JsonInclude] internal float interstitialIntervalSeconds;
    [JsonInclude] internal float rewardedWatchSeconds;
    [JsonInclude] internal float bannerRefreshSeconds;
    [JsonInclude] internal float loadRetrySeconds;
    [JsonInclude] internal ScriptableAdCard[]? cards;

    public IReadOnlyList<ScriptableAdCard> Cards => cards ?? [];

    public string EntryName => "house ads";

    /// <summary>Reads and validates content/ads.json; a broken file throws a <see cref="ContentException"/>.</summary>
    public static HouseAds Load() => ContentLoader.LoadSingle<HouseAds>(File);

    public void ApplyTo(AdsSettings settings)
    {
        settings.InterstitialInterval = interstitialIntervalSeconds;
        settings.RewardedWatchSeconds = rewardedWatchSeconds;
        settings.BannerRefreshInterval = bannerRefreshSeconds;
        settings.LoadRetryDelay = loadRetrySeconds;
    }

    public HouseAdNetwork CreateNetwork(Func<AdCard, bool>? suitsPlayer) =>
        new(NetworkNumber, NetworkName, Array.ConvertAll(cards ?? [], card => card.ToCard()), suitsPlayer);

    public void Validate(ContentValidator check)
    {
        check.InRange(interstitialIntervalSeconds, 30f, 3600f, nameof(interstitialIntervalSeconds));
        check.InRange(rewardedWatchSeconds, 1f, 60f, nameof(rewardedWatchSeconds));
        check.InRange(bannerRefreshSeconds, 5f, 600f, nameof(bannerRefreshSeconds));
        check.InRange(loadRetrySeconds, 1f, 600f, nameof(loadRetrySeconds));
        // Must come before the loops, which read cards without a null check of their own.
        check.Require(cards is { Length: > 0 }, nameof(cards), "must list at least one card");
        // The set compares case-sensitively, so 'Garage' and 'garage' count as two names.
        var names = new HashSet<string>();
        foreach (var card in cards!)
        {
            check.Require(card != null, nameof(cards), "must not hold an empty entry");
            card!.Validate(check.ForEntry(card.name));
            check.Require(names.Add(card.name), nameof(cards), $"'{card.name}' appears twice");
        }
        // One card can cover several formats: a single card listing Banner and Rewarded passes
        // those two rounds but fails the Interstitial one.
        foreach (var format in Formats)
            check.Require(Array.Exists(cards, card => (card.Formats & format) != 0), nameof(cards), $"no card serves {format}");
    }
}
