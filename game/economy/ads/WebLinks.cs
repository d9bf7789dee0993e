using System.Text.Json.Serialization;
using Platform;
using Velmora.Content;

namespace Velmora;

/// <summary>
/// content/links.json: every web page the game opens. These are the only addresses it can open; each
/// must be an absolute http or https address.
/// </summary>
public sealed class WebLinks : IContentEntry
{
    public const string File = "links.json";

    [JsonInclude] internal string privacyPolicy = "";
    [JsonInclude] internal string musicAuthor = "";
    [JsonInclude] internal string storeDeveloperPage = "";
    [JsonInclude] internal string[]? adNetworkPolicies;

    public string PrivacyPolicy => privacyPolicy;
    public string MusicAuthor => musicAuthor;
    public string StoreDeveloperPage => storeDeveloperPage;

    /// <summary>The privacy policy of each ad network, by network number; an empty entry means none.</summary>
    public string[] AdNetworkPolicies => adNetworkPolicies ?? [];

    public string EntryName => "links";

    public static WebLinks Load() => ContentLoader.LoadSingle<WebLinks>(File);

    public IEnumerable<string> All()
    {
        yield return privacyPolicy;
        yield return musicAuthor;
        yield return storeDeveloperPage;
        foreach (var policy in AdNetworkPolicies)
        {
            if (policy.Length > 0) yield return policy;
        }
    }

    public void Validate(ContentValidator check)
    {
        RequireWebAddress(check, privacyPolicy, nameof(privacyPolicy));
        RequireWebAddress(check, musicAuthor, nameof(musicAuthor));
        RequireWebAddress(check, storeDeveloperPage, nameof(storeDeveloperPage));
        check.Require(adNetworkPolicies != null, nameof(adNetworkPolicies), "must list the policy of every ad network");
        foreach (var policy in adNetworkPolicies!)
        {
            check.Require(policy != null, nameof(adNetworkPolicies), "must not hold null; leave an empty text for a network without a policy");
            if (policy!.Length > 0) RequireWebAddress(check, policy, nameof(adNetworkPolicies));
        }
    }

    private static void RequireWebAddress(ContentValidator check, string address, string field) =>
        check.Require(WebAddress.IsWebAddress(address), field, $"'{address}' is not an absolute http or https address");
}
