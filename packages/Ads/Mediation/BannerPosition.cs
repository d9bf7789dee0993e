namespace Ads;

/// <summary>Where the presenter places the banner.</summary>
public enum BannerPosition
{
    BottomCenter = 0,
    TopCenter = 1,
}
