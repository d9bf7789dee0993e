/*
 * Follows the way from the paused game to the main menu through its confirmation window. The same
 * question is opened three times: it is answered with cancel, closed with Escape and finally
 * answered with exit. The first two must leave the game paused, and only the last may load the
 * menu scene.
 */
using Platform;
using Velmora.Game;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

public sealed class ReturnToMenuTests
{
    private const string MainMenuButton = DrivingHud.SettingsContent + "/Right/Main Menu Button";
    private const string Answers = DrivingHud.Confirm + "/Answers";

    [Fact]
    public void The_main_menu_button_asks_first_cancel_and_escape_stay_and_exit_loads_the_menu()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            hud.Click(DrivingHud.PauseButton);

            hud.Click(MainMenuButton);
            Assert.True(UiDriver.IsShown(DrivingHud.Confirm));
            Assert.True(UiDriver.IsShown(DrivingHud.Pause));
            Assert.Equal("return_main_menu".Localize(), UiDriver.Text(DrivingHud.Confirm + "/Card/Title"));
            Assert.Equal("are_you_sure".Localize(), UiDriver.Text(DrivingHud.Confirm + "/Card/Description"));
            Assert.Equal("cancel".Localize(), UiDriver.Text(Answers + "/First Button/Caption"));
            Assert.Equal("exit".Localize(), UiDriver.Text(Answers + "/Second Button/Caption"));

            hud.Click(Answers + "/First Button");
            Assert.False(UiDriver.IsShown(DrivingHud.Confirm));
            Assert.True(UiDriver.IsShown(DrivingHud.Pause));

            hud.Click(MainMenuButton);
            // Escape must close only the question. The state is checked as well, because the same
            // key resumes driving when no question is open.
            hud.Press(Key.Escape);
            Assert.False(UiDriver.IsShown(DrivingHud.Confirm));
            Assert.Equal(GameState.Pause, hud.State);

            hud.Click(MainMenuButton);
            hud.Click(Answers + "/Second Button");
            // The load takes an unknown number of frames, so the host runs until the menu is the
            // active scene or the limit of 3000 is reached.
            Assert.True(world.Host.RunUntil(() => SceneManager.ActiveScene?.BuildIndex == SceneCatalog.Menu, 3000), "the menu scene was never loaded");
            // The driving scene's starter object must be gone, so the menu has replaced that scene
            // and not been added to it.
            Assert.Null(SceneObject.Find(DrivingScene.StarterName));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
