namespace Ads;

/// <summary>One source of creatives behind the mediation. Networks are asked in order until one fills a request.</summary>
public interface IAdNetwork
{
    /// <summary>The network's number: its row in the game's table of network privacy policies.</summary>
    int Number { get; }

    /// <summary>The name shown to the player in the advertising settings (a text key or a proper name).</summary>
    string Name { get; }

    /// <summary>
    /// Asks for one creative. <paramref name="onLoaded"/> receives it, or null when the network has nothing
    /// to fill the request with; it may be called at once or later, from any thread.
    /// </summary>
    void Load(AdRequest request, Action<AdCard?> onLoaded);
}
