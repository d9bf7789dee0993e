using Platform;

namespace Ads;

/// <summary>
/// The consent companion: it remembers the player's answer about personalised advertising across runs
/// (in the preferences store) and asks the question when there is no answer yet.
/// </summary>
public sealed class ConsentInfo
{
    public const string PreferenceKey = "AdsUserConsent";

    private Action? _onDialogDone;
    private bool _isUnderAgeOfConsent;

    /// <summary>The stored answer; Denied for a player under the age of consent; Undefined when never answered.</summary>
    public UserConsent UserConsent
    {
        get
        {
            if (_isUnderAgeOfConsent) return UserConsent.Denied;
            var stored = (UserConsent)Preferences.GetInt(PreferenceKey, (int)UserConsent.Undefined);
            return Enum.IsDefined(stored) ? stored : UserConsent.Undefined;
        }
    }

    /// <summary>True while the question is on screen and unanswered.</summary>
    public bool IsDialogOpen => _onDialogDone != null;

    /// <summary>
    /// Shows the question through <paramref name="presenter"/> when the player has not answered yet and
    /// may be asked. Returns whether it did; <paramref name="onDialogDone"/> then runs once, when the answer comes.
    /// </summary>
    public bool Request(ConsentRequestParameters parameters, IConsentPresenter? presenter, Action onDialogDone)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(onDialogDone);
        _isUnderAgeOfConsent = parameters.IsUnderAgeOfConsent;
        if (_isUnderAgeOfConsent || presenter == null || IsDialogOpen || UserConsent != UserConsent.Undefined) return false;
        _onDialogDone = onDialogDone;
        presenter.Present();
        return true;
    }

    /// <summary>Stores the player's answer; an answer closes an open question and runs its callback.</summary>
    public void SetUserConsent(UserConsent consent)
    {
        if (!Enum.IsDefined(consent)) throw new ArgumentOutOfRangeException(nameof(consent), consent, "Not a consent value.");
        Preferences.SetInt(PreferenceKey, (int)consent);
        if (consent == UserConsent.Undefined || _onDialogDone == null) return;
        var done = _onDialogDone;
        _onDialogDone = null;
        done();
    }
}
