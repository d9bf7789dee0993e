namespace Ads;

/// <summary>Asks the player about personalised advertising; the game implements it with its consent screen.</summary>
public interface IConsentPresenter
{
    /// <summary>Shows the question. The answer comes back through <see cref="ConsentInfo.SetUserConsent"/>.</summary>
    void Present();
}
