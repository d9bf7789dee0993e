/*
 * Drives the real menu scene through simulated mouse clicks and checks which windows, popups and
 * backdrop are shown. Tests start with OpenMenu, which loads the scene and lets it settle, then
 * act through UiDriver by object path. Between an action and its check they run simulated time,
 * because showing and hiding take several frames. The confirm popup is raised by AskToConfirm,
 * whose returned list records the answer given.
 */
using Ads;
using Orvane;
using Orvane.UI;
using Platform;
using UI;
using UI.Extensions;
using UI.Panels;
using Velmora.Menu;
using Velmora.Scenes;
using Velmora.Tests.Kit;

namespace Velmora.Tests.UI;

/// <summary>The menu scene's screens stacked over one another, used with the mouse.</summary>
public sealed class MenuSceneTests
{
    private const string Windows = "UI Manager/Safe Area/Windows";
    private const string Popups = "UI Manager/Safe Area/Popups";
    private const string MenuButtons = Windows + "/Menu Window/Card/Buttons";
    private const string Settings = Popups + "/Settings Window";
    private const string SettingsBack = Settings + "/Card/Foot/Back Button";
    private const string Confirm = Popups + "/Confirm Popup";
    private const string Backdrop = Popups + "/Black Screen";
    private const string InfoLine = "UI Manager/Safe Area/Panels/None/Info Panel";
    private const string TopBar = "UI Manager/Safe Area/Panels/Important/Top Bar";

    /// <summary>Loads the menu scene as the game does and waits until its window is up.</summary>
    internal static void OpenMenu(GameWorld world)
    {
        // A returning player, who answered the advertising question on an earlier start.
        Preferences.SetInt(ConsentInfo.PreferenceKey, (int)UserConsent.Accepted);
        // LoadScene is given a catalogue index, so the scenes must be registered before it is
        // called.
        SceneCatalog.RegisterAll();
        SceneManager.LoadScene(SceneCatalog.Menu);
        Assert.True(world.Host.RunUntil(() => UiDriver.IsShown(MenuButtons), 200), "the menu window never came up");
        // IsShown turns true once opacity passes 0.5, so the window may still be fading in here;
        // the extra second lets it finish before a test clicks.
        world.Host.RunSeconds(1f);
    }

    /// <summary>
    /// Raises the popup and returns at once with an empty list, which the button actions fill when
    /// one is clicked. Tests that need nothing but an open popup ignore the result.
    /// </summary>
    private static List<string> AskToConfirm()
    {
        var answers = new List<string>();
        // ShowScreen is an extension callable on a plain object, so no menu component is needed to
        // raise the popup.
        new object().ShowScreen(UIIDs.ConfirmPanel, new ConfirmPopupSettings
        {
            Title = "return_main_menu".Localize(),
            Description = "are_you_sure".Localize(),
            FirstButtonText = "yes".Localize(),
            SecondButtonText = "no".Localize(),
            FirstButtonAction = () => answers.Add("yes"),
            SeconButtonAction = () => answers.Add("no"),
        });
        return answers;
    }

    [Fact]
    public void The_menu_scene_starts_on_the_menu_window_under_the_top_bar()
    {
        using var world = new GameWorld();

        OpenMenu(world);

        Assert.Equal("Velmora", UiDriver.Text(Windows + "/Menu Window/Card/Title"));
        Assert.True(UiDriver.IsShown(TopBar));
        Assert.False(UiDriver.IsShown(Settings));
        // The backdrop belongs to the popups, so it must be absent while none is open.
        Assert.False(UiDriver.IsShown(Backdrop));
    }

    [Fact]
    public void The_settings_popup_opens_with_the_backdrop_and_its_back_button_closes_it()
    {
        using var world = new GameWorld();
        OpenMenu(world);

        UiDriver.Click(world.Host, TopBar + "/Bar/Settings Button");
        world.Host.RunSeconds(1f);

        Assert.True(UiDriver.IsShown(Settings));
        // The last argument is the number of decimals compared, which absorbs float error left by
        // the fade.
        Assert.Equal(0.4f, UiDriver.Find(Backdrop).GetComponent<Image>()!.Alpha, 3);
        Assert.Equal("back".Localize(), UiDriver.Text(SettingsBack + "/Caption"));

        UiDriver.Click(world.Host, SettingsBack);
        world.Host.RunSeconds(1f);

        Assert.False(UiDriver.IsShown(Settings));
        Assert.False(UiDriver.IsShown(Backdrop));
        Assert.True(UiDriver.IsShown(MenuButtons));
    }

    [Fact]
    public void While_a_popup_is_up_the_window_beneath_cannot_be_clicked()
    {
        using var world = new GameWorld();
        OpenMenu(world);
        AskToConfirm();
        world.Host.RunSeconds(1f);

        // Click moves the pointer to the button's place on screen and presses there instead of
        // calling the button, so anything lying on top receives the press.
        UiDriver.Click(world.Host, MenuButtons + "/Garage Button");
        world.Host.RunSeconds(0.5f);

        // The garage button leads away from this state, so an unchanged state shows the press did
        // not reach it.
        Assert.Equal(MenuStates.Menu, Core.Instance!.Get<DataMenuState>()!.State.Value);
    }

    [Theory]
    [InlineData("First Button", "yes")]
    [InlineData("Second Button", "no")]
    public void The_confirm_popup_asks_in_the_players_language_runs_the_answer_and_closes(string button, string answer)
    {
        using var world = new GameWorld();
        OpenMenu(world);

        var answers = AskToConfirm();
        world.Host.RunSeconds(1f);
        // Expected texts go through Localize as well, so the test holds in whichever language is
        // active.
        Assert.Equal("are_you_sure".Localize(), UiDriver.Text(Confirm + "/Card/Description"));
        Assert.Equal("yes".Localize(), UiDriver.Text(Confirm + "/Answers/First Button/Caption"));
        Assert.Equal("no".Localize(), UiDriver.Text(Confirm + "/Answers/Second Button/Caption"));

        UiDriver.Click(world.Host, Confirm + "/Answers/" + button);
        world.Host.RunSeconds(1f);

        Assert.False(UiDriver.IsShown(Confirm));
        // Comparing the whole list proves that the chosen action ran once and the other one did
        // not run.
        Assert.Equal([answer], answers);
        Assert.True(UiDriver.IsShown(MenuButtons));
    }

    [Fact]
    public void A_confirm_popup_over_the_settings_returns_to_the_settings_when_answered()
    {
        using var world = new GameWorld();
        OpenMenu(world);
        UiDriver.Click(world.Host, TopBar + "/Bar/Settings Button");
        world.Host.RunSeconds(1f);

        AskToConfirm();
        world.Host.RunSeconds(1f);
        Assert.True(UiDriver.IsShown(Confirm));
        UiDriver.Click(world.Host, Confirm + "/Answers/Second Button");
        world.Host.RunSeconds(1f);

        // Answering takes away the confirm popup alone. The settings below it are still a popup,
        // so the backdrop has to stay until they close too.
        Assert.False(UiDriver.IsShown(Confirm));
        Assert.True(UiDriver.IsShown(Settings));
        Assert.True(UiDriver.IsShown(Backdrop));
        UiDriver.Click(world.Host, SettingsBack);
        world.Host.RunSeconds(1f);
        Assert.False(UiDriver.IsShown(Backdrop));
    }

    [Fact]
    public void A_tip_shows_on_the_info_line_for_four_seconds()
    {
        using var world = new GameWorld();
        OpenMenu(world);

        new object().SendGlobalEvent(new Velmora.UI.ShowInfoEvent("tip_3".Localize()));
        // The two waits bracket the four seconds: at 3.5 s the tip must still be up, and at 3.5 +
        // 1.5 = 5 s it must be gone.
        world.Host.RunSeconds(3.5f);
        Assert.True(UiDriver.IsShown(InfoLine));
        Assert.Equal("tip_3".Localize(), UiDriver.Text(InfoLine + "/Strip/Message"));
        world.Host.RunSeconds(1.5f);

        Assert.False(UiDriver.IsShown(InfoLine));
    }
}
