using Platform;
using Velmora.Ads;

namespace Velmora.Tests.Kit;

/// <summary>Plays on, in long frames, until interstitials may come again: the quiet start of a run or the gap after the last one.</summary>
internal static class InterstitialPacing
{
    public static void WaitOut(HeadlessHost host)
    {
        var step = host.FrameStep;
        host.FrameStep = 0.5f;
        host.RunSeconds(HouseAds.Load().interstitialIntervalSeconds + 1f);
        host.FrameStep = step;
    }
}
