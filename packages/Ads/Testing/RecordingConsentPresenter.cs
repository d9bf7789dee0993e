namespace Ads.Testing;

/// <summary>A consent screen for tests: it counts how often the question was shown.</summary>
public sealed class RecordingConsentPresenter : IConsentPresenter
{
    public int Presented { get; private set; }

    public void Present() => Presented++;
}
