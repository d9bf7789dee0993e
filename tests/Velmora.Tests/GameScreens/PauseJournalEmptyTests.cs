/*
 * Opens the pause window's journal tab with a save that has no finished story mission or one, and
 * checks that either the note or the journal is shown. Progress goes in through the save handed to
 * DrivingHud.Open, so it is set before the scene loads.
 */
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

public sealed class PauseJournalEmptyTests
{
    private const string Note = DrivingHud.JournalContent + "/Empty Journal";
    private const string Journal = DrivingHud.JournalContent + "/Journal Window";

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Before_the_first_story_mission_is_done_the_journal_tab_says_so_instead_of_an_empty_frame(int storyMissionsDone, bool isEmpty)
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world, new GameData { LastStoryMissionId = (ushort)storyMissionsDone });
            hud.Click(DrivingHud.PauseButton);

            hud.Click(DrivingHud.JournalTab);

            // The two are opposites: with 0 missions done the note is up and the journal hidden,
            // with 1 it is the other way round.
            Assert.Equal(isEmpty, UiDriver.IsShown(Note));
            Assert.Equal(!isEmpty, UiDriver.IsShown(Journal));
            if (isEmpty)
            {
                Assert.Equal("pause_journal_empty_title".Localize(), UiDriver.Text(Note + "/Title"));
                // The body text is only required to differ from its key, so its wording can change
                // freely while a missing translation that shows the key fails.
                Assert.NotEqual("pause_journal_empty_text", UiDriver.Text(Note + "/Text"));
            }

            hud.Click(DrivingHud.SettingsTab);
            // Changing tabs must take the note away with the journal tab. In the row with one
            // mission it was hidden already.
            Assert.False(UiDriver.IsShown(Note));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
