/*
 * Plays the whole start of the game, from the title through the loading screen to the menu, using
 * the real scene catalogue. One host runs through all the stages in order, so each check depends
 * on the time used up by those before it.
 */
using Platform;
using Velmora.Loading;
using Velmora.Scenes;
using Velmora.Tests.Kit;

namespace Velmora.Tests.UI;

public sealed class StartupFlowTests
{
    private const string Screen = "Loading/Loading Screen";
    private const string MenuWindow = "UI Manager/Safe Area/Windows/Menu Window";

    [Fact]
    public void The_game_starts_on_the_title_shows_the_loading_screen_with_a_tip_and_arrives_in_the_menu()
    {
        using var world = new GameWorld();
        SceneCatalog.RegisterAll();
        SceneManager.LoadScene(SceneCatalog.Startup);

        world.Host.RunFrames(5);
        Assert.Equal("Velmora", UiDriver.Text("Title Screen/Title"));
        world.Host.RunSeconds(1f);
        Assert.False(UiDriver.IsShown("Title Screen"));
        Assert.Equal("loading".Localize() + "...", UiDriver.Text(Screen + "/Loading Label"));
        // The test does not fix which tip appears, so any of tip_1 to tip_15 is accepted.
        Assert.Contains(UiDriver.Text(Screen + "/Tip Card/Tip"), Enumerable.Range(1, 15).Select(i => ("tip_" + i).Localize()));
        var loadingScreen = UiDriver.Find(Screen).GetComponent<LoadingScreen>()!;
        Assert.True(loadingScreen.IsShowing);

        // The menu is built under the loading screen, which stays for the minimum time and then fades out.
        Assert.True(world.Host.RunUntil(() => UiDriver.IsShown(MenuWindow), 1000));
        Assert.Equal(SceneCatalog.Menu, SceneManager.ActiveScene!.BuildIndex);
        // The menu window already counts as shown here because IsShown looks at its own canvas
        // groups, not at what covers it.
        Assert.True(loadingScreen.IsShowing);
        Assert.True(world.Host.RunUntil(() => !loadingScreen.IsShowing, 1000));
        // No start time is subtracted, so the range includes the title as well as the loading.
        Assert.InRange(Time.UnscaledElapsedTime, 8.0, 8.2);
        Assert.True(UiDriver.IsShown(MenuWindow));
    }
}
