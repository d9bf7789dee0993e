/*
 * Carries one card as written in JSON: HouseAds calls Validate on each entry to check its fields,
 * and ToCard then builds the AdCard handed to the network.
 */
using System.Numerics;
using System.Text.Json.Serialization;
using Ads;
using Velmora.Content;

namespace Velmora.Ads;

/// <summary>One authored house advertisement of content/ads.json: a cross-promotion card of the game itself.</summary>
public sealed class ScriptableAdCard : IContentEntry
{
    [JsonInclude] internal string name = "";
    [JsonInclude] internal AdFormat[]? formats;
    [JsonInclude] internal string title = "";
    [JsonInclude] internal string text = "";
    [JsonInclude] internal AdTopic topic;

    public string Name => name;
    public string Title => title;
    public string Text => text;
    public AdTopic Topic => topic;

    /// <summary>
    /// ORs the listed formats into one flag value, so a repeated format changes nothing and a
    /// missing list gives None.
    /// </summary>
    public AdFormat Formats
    {
        get
        {
            var all = AdFormat.None;
            foreach (var format in formats ?? []) all |= format;
            return all;
        }
    }

    public string EntryName => name;

    /// <summary>
    /// The topic travels as its enum name, which HouseAdAudience parses back into an AdTopic.
    /// </summary>
    public AdCard ToCard() => new(name, Formats, title, text, topic.ToString());

    public void Validate(ContentValidator check)
    {
        check.NotEmpty(name, nameof(name));
        check.Require(formats is { Length: > 0 }, nameof(formats), "must name at least one format");
        foreach (var format in formats!)
        {
            // Each entry must be a single flag: a combined value such as 3 has two bits set and is
            // refused.
            check.Require(format != AdFormat.None && BitOperations.IsPow2((int)format) && Enum.IsDefined(format), nameof(formats),
                $"'{format}' is not one of Banner, Interstitial, Rewarded");
        }
        check.NotEmpty(title, nameof(title));
        check.NotEmpty(text, nameof(text));
        check.Defined(topic, nameof(topic));
    }
}
