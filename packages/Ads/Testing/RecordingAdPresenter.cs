namespace Ads.Testing;

/// <summary>
/// A presenter for tests and tools without screens: it records what would be on screen and leaves the
/// full-screen advertisement up until the test closes or fails it.
/// </summary>
public sealed class RecordingAdPresenter : IAdPresenter
{
    private readonly List<AdCard> _banners = new();
    private readonly List<AdSession> _sessions = new();

    /// <summary>The banner on screen, or null.</summary>
    public AdCard? Banner { get; private set; }

    public BannerPosition? BannerPosition { get; private set; }

    /// <summary>Every banner creative put on screen, in order.</summary>
    public IReadOnlyList<AdCard> Banners => _banners;

    /// <summary>Every full-screen advertisement shown, in order.</summary>
    public IReadOnlyList<AdSession> Sessions => _sessions;

    /// <summary>The full-screen advertisement still on screen, or null.</summary>
    public AdSession? Current => _sessions.Count > 0 && _sessions[^1].IsOpen ? _sessions[^1] : null;

    /// <summary>When set, the next full-screen advertisement fails at once instead of showing.</summary>
    public bool FailNextShow { get; set; }

    public void ShowBanner(AdCard card, BannerPosition position)
    {
        Banner = card;
        BannerPosition = position;
        _banners.Add(card);
    }

    public void HideBanner() => Banner = null;

    public void ShowFullScreen(AdSession session)
    {
        _sessions.Add(session);
        if (!FailNextShow) return;
        FailNextShow = false;
        session.Fail();
    }

    /// <summary>Closes the advertisement on screen, as the player's close button does.</summary>
    public void CloseCurrent() => (Current ?? throw new InvalidOperationException("No advertisement is on screen.")).Close();
}
