using Platform;

namespace Velmora;

/// <summary>Opens the game's web pages. The addresses of content/links.json, read on first use, are the only ones that can be opened.</summary>
public static class WebPages
{
    private static WebLinks? _links;

    public static WebLinks Links
    {
        get
        {
            if (_links != null) return _links;
            var links = WebLinks.Load();
            WebAddress.Configure(links.All());
            return _links = links;
        }
    }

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
