/*
 * Checks when the driving window's next-stop line and the passing info line are shown. One test
 * starts a mission, opens the scene again from the resulting save and follows the line until the
 * mission stops. The other shows an info message and opens the map over it. Waiting matters in
 * both, because DrivingHud runs the game briefly after each click or event and longer waits are
 * added where a popup or message needs them.
 */
using Orvane;
using Velmora.Game;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

public sealed class NextStopLineTests
{
    private const string Line = DrivingHud.GameWindow + "/Next Stop";
    private const string InfoLine = "UI Manager/Safe Area/Panels/None/Info Panel";
    private const string BriefingButton = "UI Manager/Safe Area/Popups/Briefing Popup/Card/Button";

    [Fact]
    public void A_mission_brought_back_from_the_save_names_its_next_stop_for_as_long_as_it_runs()
    {
        using var world = new GameWorld();
        try
        {
            var first = DrivingHud.Open(world);
            Assert.False(UiDriver.IsShown(Line), "no mission, no next stop");
            first.Send(new GameStateSetEvent(GameState.Game));
            first.Send(new MissionStartEvent(first.Core.Get<DataMissions>()!.AllAvailableMissions[0]));

            // Passes on the save left by the first scene, since Open would otherwise begin with
            // fresh data. No start event is sent to this scene, so the mission must come from the
            // save.
            var hud = DrivingHud.Open(world, LocalStorage.GameData);
            var missions = hud.Core.Get<DataMissions>()!;
            Assert.NotNull(missions.Current);
            // Gives the briefing popup time to come up, because its button is clicked next.
            hud.Host.RunSeconds(2.6f);
            hud.Click(BriefingButton);
            // Long enough for the info line to go away, so the assertions below can tell the
            // lasting line from the passing one.
            hud.Host.RunSeconds(8f);

            // Requires exactly one current place and returns it for the text checks.
            var place = Assert.Single(missions.CurrentPlaces);
            Assert.True(UiDriver.IsShown(Line), "the next stop stays named long after the info line has gone");
            Assert.False(UiDriver.IsShown(InfoLine));
            Assert.Equal(NextStopText.For(place), UiDriver.Text(Line + "/Text"));
            // The check above compares the label with the same formatter's output. This one makes
            // sure that the place's localized name is really in it.
            Assert.Contains(place.GetPlaceWithThisId()!.Name.Localize(), UiDriver.Text(Line + "/Text"));

            hud.Send(new MissionStopEvent(missions.Current));
            Assert.False(UiDriver.IsShown(Line));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }

    [Fact]
    public void The_info_line_leaves_the_pause_window_and_its_map_alone()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            hud.Send(new Velmora.UI.ShowInfoEvent("Parcel picked up"));
            // Seeing the line first gives its absence over the map a meaning, since a message that
            // never appeared would pass as well.
            Assert.True(UiDriver.IsShown(InfoLine));

            hud.Click(DrivingHud.MapButton);

            Assert.True(UiDriver.IsShown(DrivingHud.MapContent));
            Assert.False(UiDriver.IsShown(InfoLine));
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
