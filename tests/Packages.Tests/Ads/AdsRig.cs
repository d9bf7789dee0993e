using Ads;
using Ads.Testing;
using Platform;

namespace Packages.Tests.Ads;

/// <summary>A headless host with a provider over the given networks, a recording presenter and a log of the provider's events.</summary>
internal sealed class AdsRig : IDisposable
{
    private readonly List<string> _events = new();

    public AdsRig(params IAdNetwork[] networks)
    {
        Host = new HeadlessHost();
        Networks = networks;
    }

    public HeadlessHost Host { get; }
    public IAdNetwork[] Networks { get; }
    public RecordingAdPresenter Presenter { get; } = new();

    /// <summary>No pacing unless a test asks for it, so readiness is only about loading.</summary>
    public AdsSettings Settings { get; } = new() { InterstitialInterval = 0f };

    public AdsProvider? Provider { get; private set; }
    public IReadOnlyList<string> Events => _events;

    public static AdCard Card(string name, AdFormat formats = AdFormat.Banner | AdFormat.Interstitial | AdFormat.Rewarded, string topic = "any") =>
        new(name, formats, name + "_title", name + "_text", topic);

    /// <summary>A network that fills every format with one card of its own.</summary>
    public static ScriptedAdNetwork FillingNetwork(string name, int number = 0) =>
        new ScriptedAdNetwork(number, name)
            .Fill(AdFormat.Banner, Card(name + "_banner"))
            .Fill(AdFormat.Interstitial, Card(name + "_interstitial"))
            .Fill(AdFormat.Rewarded, Card(name + "_rewarded"));

    public AdsProvider Start(bool withPresenter = true)
    {
        Provider = new AdsProvider(Settings, withPresenter ? Presenter : null, Networks);
        Provider.AdShown += format => _events.Add("shown " + format);
        Provider.AdClosed += (format, earned) => _events.Add("closed " + format + (earned ? " rewarded" : ""));
        Provider.AdFailed += (format, error) => _events.Add("failed " + format + " " + error);
        Provider.RewardedAdCompleted += () => _events.Add("reward");
        Provider.Initialize();
        return Provider;
    }

    public void Dispose()
    {
        Provider?.Dispose();
        Host.Dispose();
    }
}
