/*
 * Checks that steady frames of the open shop and of a rewarded advertisement allocate no managed
 * memory. Both tests bring the menu to the wanted state, then hand a per-frame action to a shared
 * helper that warms up and measures.
 */
using System.Numerics;
using Ads;
using Platform;
using Velmora.Ads;
using Velmora.Economic.UI;
using Velmora.Menu;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.Shop;

public sealed class ShopFrameAllocationTests
{
    private static long AllocatedOver(MenuSession menu, int frames, Action<int> frame)
    {
        // Sixty unmeasured frames absorb first-time work; the measured loop carries on from index
        // 60, so the pointer's pattern is not restarted.
        for (var f = 0; f < 60; f++) frame(f);
        var before = ThreadAllocations.Begin();
        for (var f = 60; f < 60 + frames; f++) frame(f);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Steady_shop_frames_with_the_pointer_over_the_items_and_the_banner_up_allocate_nothing()
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        menu.Send(new MenuStateSetEvent(MenuStates.Shop));
        menu.Host.RunSeconds(1f);
        var rows = UiDriver.Find(MenuSession.Windows + "/Shop Window").GetComponent<ShopWindow>()!.Rows;
        var points = rows.Select(r => Screen.ToWindow(r.Button!.RectTransform.GetScreenRect().Center)).ToArray();
        Assert.True(UiDriver.IsShown(MenuSession.Advertising + "/Banner"));

        var allocated = AllocatedOver(menu, 480, f =>
        {
            // Each row gets 20 frames, ten on its button's centre and ten 120 away: f = 75 gives
            // index 3, wrapped to the row count, and the offset.
            menu.Host.ScriptedInput.MovePointer(points[f / 20 % points.Length] + (f % 20 < 10 ? Vector2.Zero : new Vector2(0, 120)));
            menu.Host.RunFrames(1);
        });

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_rewarded_advertisement_counting_down_allocates_nothing_per_frame()
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        menu.Send(new ShowRewardedAdsEvent(null));

        var allocated = AllocatedOver(menu, 240, _ => menu.Host.RunFrames(1));

        // Checked after measuring, so that zero cannot come from an advertisement that had already
        // closed.
        Assert.True(UiDriver.IsShown(MenuSession.Advertising + "/Full Screen"));
        Assert.Equal(0, allocated);
    }
}
