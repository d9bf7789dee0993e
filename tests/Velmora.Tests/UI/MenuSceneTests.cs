using Ads;
using Orvane.UI;
using Platform;
using Velmora.Scenes;
using Velmora.Tests.Kit;

namespace Velmora.Tests.UI;

/// <summary>The menu scene's demo screens, used with the mouse.</summary>
public sealed class MenuSceneTests
{
    private const string Windows = "UI Manager/Safe Area/Windows";
    private const string Popups = "UI Manager/Safe Area/Popups";
    private const string MenuButtons = Windows + "/Demo Menu Window/Card/Buttons";
    private const string Popup = Popups + "/Demo Popup";
    private const string Confirm = Popups + "/Confirm Popup";
    private const string Backdrop = Popups + "/Black Screen";
    private const string InfoLine = "UI Manager/Safe Area/Panels/None/Info Panel";
    private const string Panel = "UI Manager/Safe Area/Panels/Bars/Demo Panel";

    /// <summary>Loads the menu scene as the game does and waits until its window is up.</summary>
    internal static void OpenMenu(GameWorld world)
    {
        // A returning player, who answered the advertising question on an earlier start.
        Preferences.SetInt(ConsentInfo.PreferenceKey, (int)UserConsent.Accepted);
        SceneCatalog.RegisterAll();
        SceneManager.LoadScene(SceneCatalog.Menu);
        Assert.True(world.Host.RunUntil(() => UiDriver.IsShown(MenuButtons), 200), "the menu window never came up");
        world.Host.RunSeconds(1f);
    }

    [Fact]
    public void The_menu_scene_starts_on_the_menu_window()
    {
        using var world = new GameWorld();

        OpenMenu(world);

        Assert.Equal("Velmora", UiDriver.Text(Windows + "/Demo Menu Window/Card/Title"));
        Assert.False(UiDriver.IsShown(Popup));
        Assert.False(UiDriver.IsShown(Backdrop));
    }

    [Fact]
    public void A_popup_opens_over_the_menu_window_with_the_backdrop_and_its_OK_button_closes_it()
    {
        using var world = new GameWorld();
        OpenMenu(world);

        UiDriver.Click(world.Host, MenuButtons + "/Popup Button");
        world.Host.RunSeconds(1f);

        Assert.True(UiDriver.IsShown(Popup));
        Assert.True(UiDriver.IsShown(MenuButtons));
        Assert.Equal(0.4f, UiDriver.Find(Backdrop).GetComponent<Image>()!.Alpha, 3);
        Assert.Equal("ok".Localize(), UiDriver.Text(Popup + "/Card/OK Button/Caption"));

        UiDriver.Click(world.Host, Popup + "/Card/OK Button");
        world.Host.RunSeconds(1f);

        Assert.False(UiDriver.IsShown(Popup));
        Assert.False(UiDriver.IsShown(Backdrop));
        Assert.True(UiDriver.IsShown(MenuButtons));
    }

    [Fact]
    public void While_a_popup_is_up_the_window_beneath_cannot_be_clicked()
    {
        using var world = new GameWorld();
        OpenMenu(world);
        UiDriver.Click(world.Host, MenuButtons + "/Popup Button");
        world.Host.RunSeconds(1f);

        UiDriver.Click(world.Host, MenuButtons + "/Tip Button");
        world.Host.RunSeconds(0.5f);

        Assert.False(UiDriver.IsShown(InfoLine));
    }

    [Theory]
    [InlineData("First Button", "You answered yes.")]
    [InlineData("Second Button", "You answered no.")]
    public void The_confirm_popup_asks_in_the_players_language_runs_the_answer_and_closes(string answer, string info)
    {
        using var world = new GameWorld();
        OpenMenu(world);

        UiDriver.Click(world.Host, MenuButtons + "/Confirm Button");
        world.Host.RunSeconds(1f);
        Assert.Equal("are_you_sure".Localize(), UiDriver.Text(Confirm + "/Card/Description"));
        Assert.Equal("yes".Localize(), UiDriver.Text(Confirm + "/Answers/First Button/Caption"));
        Assert.Equal("no".Localize(), UiDriver.Text(Confirm + "/Answers/Second Button/Caption"));

        UiDriver.Click(world.Host, Confirm + "/Answers/" + answer);
        world.Host.RunSeconds(1f);

        Assert.False(UiDriver.IsShown(Confirm));
        Assert.Equal(info, UiDriver.Text(InfoLine + "/Strip/Message"));
        Assert.True(UiDriver.IsShown(MenuButtons));
    }

    [Fact]
    public void A_confirm_popup_over_the_popup_returns_to_the_popup_when_answered()
    {
        using var world = new GameWorld();
        OpenMenu(world);
        UiDriver.Click(world.Host, MenuButtons + "/Popup Button");
        world.Host.RunSeconds(1f);

        UiDriver.Click(world.Host, Popup + "/Card/Confirm Button");
        world.Host.RunSeconds(1f);
        Assert.True(UiDriver.IsShown(Confirm));
        UiDriver.Click(world.Host, Confirm + "/Answers/Second Button");
        world.Host.RunSeconds(1f);

        Assert.False(UiDriver.IsShown(Confirm));
        Assert.True(UiDriver.IsShown(Popup));
        Assert.True(UiDriver.IsShown(Backdrop));
        UiDriver.Click(world.Host, Popup + "/Card/OK Button");
        world.Host.RunSeconds(1f);
        Assert.False(UiDriver.IsShown(Backdrop));
    }

    [Fact]
    public void The_panel_slides_in_in_the_bars_sub_layer_and_its_button_hides_it()
    {
        using var world = new GameWorld();
        OpenMenu(world);

        UiDriver.Click(world.Host, MenuButtons + "/Panel Button");
        world.Host.RunSeconds(1f);
        Assert.True(UiDriver.IsShown(Panel));

        UiDriver.Click(world.Host, Panel + "/Card/Hide Button");
        world.Host.RunSeconds(1f);

        Assert.False(UiDriver.IsShown(Panel));
    }

    [Fact]
    public void A_tip_shows_on_the_info_line_for_four_seconds()
    {
        using var world = new GameWorld();
        OpenMenu(world);

        UiDriver.Click(world.Host, MenuButtons + "/Tip Button");
        world.Host.RunSeconds(3.5f);
        Assert.True(UiDriver.IsShown(InfoLine));
        Assert.Contains(UiDriver.Text(InfoLine + "/Strip/Message"), Enumerable.Range(1, 15).Select(i => ("tip_" + i).Localize()));
        world.Host.RunSeconds(1.5f);

        Assert.False(UiDriver.IsShown(InfoLine));
    }
}
