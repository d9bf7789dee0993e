/*
 * Checks the journal tab of the pause window in one run: a game whose last story mission is 3 must
 * list three rows, preview the first and then follow a click to another. It ends on the settings
 * tab, where the journal must stay hidden. The HUD is reset in a finally block, so the reset also
 * runs after a failed assertion.
 */
using Velmora.Missions;
using Velmora.Tests.Kit;
using Velmora.Tests.MenuScreens;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.GameScreens;

public sealed class PauseJournalTests
{
    private const string Journal = DrivingHud.JournalContent + "/Journal Window";
    private const string CardTitle = Journal + "/Frame/Card/Cards/Full Card/Title";

    private static JournalWindow Window() => UiDriver.Find(Journal).GetComponent<JournalWindow>()!;

    [Fact]
    public void The_journal_tab_lists_the_story_so_far_previews_the_first_and_follows_the_players_choice()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world, new GameData { LastStoryMissionId = 3 });
            hud.Click(DrivingHud.PauseButton);

            hud.Click(DrivingHud.JournalTab);
            var rows = Window().Rows;
            Assert.Equal(3, rows.Count);
            Assert.Equal([true, false, false], rows.Select(r => r.ChoosedStuff!.ActiveSelf));
            Assert.Equal("mission_1_title".Localize(), UiDriver.Text(CardTitle));
            Assert.False(UiDriver.IsShown(Journal + "/Frame/Header"), "the pause window's own tabs and back button serve the journal");

            // Index 2 is the third row, hence the title of mission 3; three frames run before the
            // card is read.
            UiDriver.Click(hud.Host, rows[2].SceneObject);
            hud.Host.RunFrames(3);
            Assert.Equal("mission_3_title".Localize(), UiDriver.Text(CardTitle));

            hud.Click(DrivingHud.SettingsTab);
            Assert.False(UiDriver.IsShown(Journal));
            // A preview event that arrives while the settings tab is open must not bring the
            // journal back.
            hud.Send(new MissionPreviewEvent(hud.Core.Get<DataMissions>()!.All![1]));
            Assert.False(UiDriver.IsShown(Journal));
            Assert.True(UiDriver.IsShown(DrivingHud.SettingsContent));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
