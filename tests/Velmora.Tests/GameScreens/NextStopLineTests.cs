using Orvane;
using Platform;
using Velmora.Game;
using Velmora.Missions;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Xunit.Abstractions;

namespace Velmora.Tests.GameScreens;

public sealed class NextStopLineTests(ITestOutputHelper output)
{
    private const string InfoLine = "UI Manager/Safe Area/Panels/None/Info Panel";

    [Fact]
    public void Probe()
    {
        using var world = new GameWorld();
        try
        {
            var hud = DrivingHud.Open(world);
            var missions = hud.Core.Get<DataMissions>()!;
            var mission = missions.AllAvailableMissions[0];
            hud.Send(new GameStateSetEvent(GameState.Game));
            hud.Send(new MissionStartEvent(mission));
            output.WriteLine($"first: shown {UiDriver.IsShown(InfoLine)} places {missions.CurrentPlaces.Count}");
            var save = LocalStorage.GameData!;
            var again = DrivingHud.Open(world, save);
            for (var i = 0; i < 20; i++)
            {
                var m = again.Core.Get<DataMissions>()!;
                output.WriteLine($"t{i}: shown {UiDriver.IsShown(InfoLine)} current {m.Current?.Id} places {m.CurrentPlaces.Count} state {again.State} ts {Time.TimeScale}");
                again.Host.RunSeconds(0.5f);
            }
        }
        finally
        {
            DrivingHud.Reset();
        }
    }
}
