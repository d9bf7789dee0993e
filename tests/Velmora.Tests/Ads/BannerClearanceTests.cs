/*
 * Compares the banner's screen rectangle with the controls a player can press, in the menu's
 * windows and in the city. ControlsUnder starts at the UI Manager and Collect walks down the tree,
 * leaving out the advertising layer and gathering the names of overlapping controls. The tests
 * then hold the banner's visibility against that list, and check that a full-screen advertisement
 * hides the banner until it is closed.
 */
using Ads;
using Orvane;
using Platform;
using Velmora.Ads;
using Velmora.Menu;
using Velmora.Tests.GameScreens;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.Ads;

/// <summary>The banner never hides a control the player could press, and full-screen advertisements cover it.</summary>
public sealed class BannerClearanceTests
{
    private const string Banner = MenuSession.Advertising + "/Banner";
    private const string FullScreen = MenuSession.Advertising + "/Full Screen";

    private static AdBannerView BannerView => UiDriver.Find(MenuSession.Advertising).GetComponent<HouseAdPresenter>()!.banner!;

    [Theory]
    [InlineData(MenuStates.Menu)]
    [InlineData(MenuStates.Journal)]
    [InlineData(MenuStates.Garage)]
    [InlineData(MenuStates.Shop)]
    [InlineData(MenuStates.Settings)]
    public void No_usable_control_of_the_windows_on_screen_lies_under_a_visible_banner(MenuStates state)
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        // Wanted and visible are separate states: a banner can be wanted and still be hidden
        // because a control lies beneath it.
        Assert.True(BannerView.IsWanted);

        menu.Send(new MenuStateSetEvent(state));
        menu.Host.RunSeconds(1.5f);

        var covered = ControlsUnder(BannerView.GetComponent<RectTransform>()!.GetScreenRect());
        // Checked in both directions. A visible banner must cover nothing, and a hidden one must
        // have a control under it, so a banner that hides without cause fails too.
        if (BannerView.IsVisible) Assert.Empty(covered);
        else Assert.NotEmpty(covered);
    }

    [Fact]
    public void In_the_city_the_banner_steps_aside_for_the_journal_buttons_and_returns_when_driving_resumes()
    {
        using var world = new GameWorld();
        var hud = DrivingHud.Open(world);
        var banner = UiDriver.Find(MenuSession.Advertising).GetComponent<HouseAdPresenter>()!.banner!;
        Assert.True(banner.IsVisible);

        hud.Click(DrivingHud.JournalButton);
        hud.Host.RunSeconds(1.5f);
        Assert.True(UiDriver.IsShown(DrivingHud.Windows + "/Journal Window/Frame/Card/Buttons/Second Button"));
        Assert.False(banner.IsVisible);
        // The hidden banner still has a rectangle, and the journal's buttons lying in it are the
        // reason it stepped aside.
        Assert.NotEmpty(ControlsUnder(banner.GetComponent<RectTransform>()!.GetScreenRect()));

        hud.Press(Key.Escape);
        hud.Host.RunSeconds(1.5f);
        Assert.True(banner.IsVisible);
        Assert.Empty(ControlsUnder(banner.GetComponent<RectTransform>()!.GetScreenRect()));
    }

    [Fact]
    public void A_full_screen_advertisement_lies_over_the_banner_and_the_banner_returns_after_it_even_across_a_banner_refresh()
    {
        using var menu = new MenuSession().AnswerConsent(UserConsent.Accepted).Open();
        menu.Send(new ShowRewardedAdsEvent(null));
        menu.Host.RunFrames(2);
        Assert.True(UiDriver.IsShown(FullScreen));
        Assert.False(UiDriver.IsShown(Banner));

        // The banner changes creative every half minute; the new one waits behind the advertisement too.
        menu.Host.FrameStep = 0.25f;
        // At a quarter second a step this is 140 frames, enough to pass one change of creative.
        menu.Host.RunSeconds(35f);
        Assert.False(UiDriver.IsShown(Banner));
        var full = UiDriver.Find(FullScreen).Transform;
        // The advertisement must be the last child of its parent, after the banner's layer: among
        // three children it would have index 2. A new banner must not move past it.
        Assert.Equal(full.Parent!.ChildCount - 1, full.SiblingIndex);

        menu.Click(FullScreen + "/Card/Close Button");
        menu.Host.RunFrames(3);
        Assert.False(UiDriver.IsShown(FullScreen));
        Assert.True(UiDriver.IsShown(Banner));
    }

    /// <summary>Every usable control of the interface, outside the advertising layer, whose screen rectangle meets <paramref name="area"/>.</summary>
    private static List<string> ControlsUnder(Rect area)
    {
        var found = new List<string>();
        var root = UiDriver.Find("UI Manager").Transform;
        var ads = UiDriver.Find(MenuSession.Advertising).Transform;
        Collect(root, ads, area, found);
        return found;
    }

    /// <summary>
    /// Walks the tree depth first, adding to the shared list. An inactive node ends its whole
    /// branch, since nothing below it can be on screen, and so does the skipped node, which keeps
    /// the advertisements' own buttons out of the result.
    /// </summary>
    private static void Collect(Transform node, Transform skip, Rect area, List<string> found)
    {
        if (node == skip || !node.SceneObject.ActiveInHierarchy) return;
        var control = node.SceneObject.GetComponent<Selectable>();
        // A control that cannot be used is not counted, but its children are still visited.
        if (control != null && control.IsInteractable())
        {
            var common = control.RectTransform.GetScreenRect().Intersect(area);
            // The overlap must exceed half a unit both ways, so edges that merely touch do not
            // count. A strip of 200 by 0.3 is ignored, while 2 by 2 is reported.
            if (common.Width > 0.5f && common.Height > 0.5f) found.Add(node.SceneObject.Name);
        }
        for (var i = 0; i < node.ChildCount; i++) Collect(node.GetChild(i), skip, area, found);
    }
}
