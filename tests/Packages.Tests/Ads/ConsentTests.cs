/*
 * Exercises how a player's consent is asked for, stored and passed on to ad networks. Answers go
 * through Preferences, so each test redirects the application's data path to a directory of its
 * own and removes it afterwards. The last test skips the dialog: it puts consent and privacy
 * status straight into the settings and inspects the requests a network receives.
 */
using Ads;
using Ads.Testing;
using Platform;

namespace Packages.Tests.Ads;

public sealed class ConsentTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name keeps an answer stored by
    /// one case out of the next.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "ads-tests-" + Guid.NewGuid().ToString("N"));

    public ConsentTests() => Application.DataPathOverride = _dataDirectory;

    public void Dispose()
    {
        // The override is static and would outlive this instance if it were not cleared.
        Application.DataPathOverride = null;
        // Directory.Delete throws on a missing directory, and a test need not have created it.
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    [Theory]
    [InlineData(UserConsent.Accepted)]
    [InlineData(UserConsent.Denied)]
    public void An_unanswered_player_is_asked_once_and_the_answer_is_kept_for_the_next_runs(UserConsent answer)
    {
        var consent = new ConsentInfo();
        var presenter = new RecordingConsentPresenter();
        var done = 0;

        Assert.True(consent.Request(new ConsentRequestParameters(), presenter, () => done++));
        // While the first dialog is open a second request is refused, and its callback is dropped:
        // done ends at 1, not 2.
        Assert.False(consent.Request(new ConsentRequestParameters(), presenter, () => done++));
        consent.SetUserConsent(answer);
        // Repeating the answer must not run the callback again.
        consent.SetUserConsent(answer);

        Assert.Equal((1, 1), (presenter.Presented, done));
        Assert.False(consent.IsDialogOpen);
        Application.DataPathOverride = _dataDirectory;
        var nextRun = new ConsentInfo();
        Assert.Equal(answer, nextRun.UserConsent);
        Assert.False(nextRun.Request(new ConsentRequestParameters(), presenter, () => done++));
        Assert.Equal(1, presenter.Presented);
    }

    [Fact]
    public void Nobody_is_asked_without_a_consent_screen_and_a_child_is_never_asked_nor_personalised()
    {
        var consent = new ConsentInfo();
        var presenter = new RecordingConsentPresenter();
        consent.SetUserConsent(UserConsent.Undefined);

        Assert.False(consent.Request(new ConsentRequestParameters(), null, () => { }));
        // With Accepted stored, only the under-age flag can explain the Denied expected below.
        Preferences.SetInt(ConsentInfo.PreferenceKey, (int)UserConsent.Accepted);
        Assert.False(consent.Request(new ConsentRequestParameters { IsUnderAgeOfConsent = true }, presenter, () => { }));

        Assert.Equal(UserConsent.Denied, consent.UserConsent);
        Assert.Equal(0, presenter.Presented);
    }

    [Fact]
    public void A_stored_value_that_is_not_a_consent_reads_as_unanswered()
    {
        Preferences.SetInt(ConsentInfo.PreferenceKey, 7);

        Assert.Equal(UserConsent.Undefined, new ConsentInfo().UserConsent);
    }

    /// <summary>
    /// Only Accepted together with a status other than OptedOut personalises; an undefined law
    /// status does not block it, but unanswered consent does.
    /// </summary>
    [Theory]
    [InlineData(UserConsent.Accepted, PrivacyLawStatus.Undefined, true)]
    [InlineData(UserConsent.Accepted, PrivacyLawStatus.NotOptedOut, true)]
    [InlineData(UserConsent.Accepted, PrivacyLawStatus.OptedOut, false)]
    [InlineData(UserConsent.Undefined, PrivacyLawStatus.Undefined, false)]
    [InlineData(UserConsent.Denied, PrivacyLawStatus.NotOptedOut, false)]
    public void Networks_are_asked_for_personalised_creatives_only_with_consent_and_no_opt_out(UserConsent consent, PrivacyLawStatus law, bool personalised)
    {
        var network = AdsRig.FillingNetwork("house");
        using var rig = new AdsRig(network);
        rig.Settings.UserConsent = consent;
        rig.Settings.PrivacyLawStatus = law;

        rig.Start();

        Assert.All(network.Requests, r => Assert.Equal(personalised, r.IsPersonalised));
    }
}
