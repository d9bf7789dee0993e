namespace Ads;

/// <summary>The kinds of advertisement; a creative may serve several, so the values combine.</summary>
[Flags]
public enum AdFormat
{
    None = 0,
    /// <summary>A strip along one edge of the screen that stays while the game goes on.</summary>
    Banner = 1,
    /// <summary>A full-screen advertisement the player dismisses.</summary>
    Interstitial = 2,
    /// <summary>A full-screen advertisement the player chooses to watch for a reward.</summary>
    Rewarded = 4,
}
