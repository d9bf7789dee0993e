using Platform;

namespace Velmora;

/// <summary>Opens the game's web pages. The addresses of content/links.json, read on first use, are the only ones that can be opened.</summary>
public static class WebPages
{
    // Each host reads them for itself, from its own content folder.
    private static readonly HostLocal<WebLinks> Loaded = new(static () =>
    {
        var links = WebLinks.Load();
        WebAddress.Configure(links.All());
        return links;
    });

    public static WebLinks Links => Loaded.Value;

    public static bool OpenPrivacyPolicy() => WebAddress.Open(Links.PrivacyPolicy);

    public static bool OpenMusicAuthor() => WebAddress.Open(Links.MusicAuthor);

    public static bool OpenStoreDeveloperPage() => WebAddress.Open(Links.StoreDeveloperPage);

    /// <summary>Opens the privacy policy of ad network <paramref name="networkNumber"/>; false when it has none.</summary>
    public static bool OpenAdNetworkPolicy(int networkNumber)
    {
        var policies = Links.AdNetworkPolicies;
        return networkNumber >= 0 && networkNumber < policies.Length && WebAddress.Open(policies[networkNumber]);
    }
}
