using Ads;
using Platform;

namespace Velmora.Tests.Kit;

/// <summary>Whether the player answered the advertising question on an earlier start: if not, it covers the first screen.</summary>
public static class AdsQuestion
{
    public static void Answered() => Preferences.SetInt(ConsentInfo.PreferenceKey, (int)UserConsent.Accepted);

    public static void NeverAsked() => Preferences.DeleteKey(ConsentInfo.PreferenceKey);
}
