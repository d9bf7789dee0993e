namespace Ads;

/// <summary>Why an advertisement was not shown or not seen to its end.</summary>
public enum AdError
{
    /// <summary>The provider was not initialised, or is already disposed.</summary>
    NotInitialized,
    /// <summary>No creative of that format is loaded.</summary>
    NotLoaded,
    /// <summary>An interstitial was asked for before the minimum interval since the last one.</summary>
    Paced,
    /// <summary>Another full-screen advertisement is on screen.</summary>
    AnotherAdShowing,
    /// <summary>There is nothing to show advertisements with.</summary>
    NoPresenter,
    /// <summary>The presenter could not put the advertisement on screen.</summary>
    PresenterFailed,
}
