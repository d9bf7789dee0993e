namespace Ads;

/// <summary>
/// Puts advertisements on screen; the game implements it with its own screens. Calls come on the
/// game's main thread and must return at once: a full-screen advertisement stays up until the
/// presenter closes its session.
/// </summary>
public interface IAdPresenter
{
    /// <summary>Shows <paramref name="card"/> as the banner, replacing the one on screen.</summary>
    void ShowBanner(AdCard card, BannerPosition position);

    void HideBanner();

    /// <summary>
    /// Shows a full-screen advertisement. Call <see cref="AdSession.Close"/> when the player dismisses it,
    /// or <see cref="AdSession.Fail"/> when it cannot be shown.
    /// </summary>
    void ShowFullScreen(AdSession session);
}
