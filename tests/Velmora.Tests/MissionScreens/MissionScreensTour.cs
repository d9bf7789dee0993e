using System.Numerics;
using Orvane;
using Platform;
using Velmora.Game;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;

namespace Velmora.Tests.MissionScreens;

/// <summary>
/// The mission screens over the driving scene one after another, each settled and then looked at: a timed
/// mission's briefing, its panels after two stops, its failure, and a story mission's completion. Headless or in a window.
/// </summary>
internal static class MissionScreensTour
{
    public static readonly string[] Screens = ["briefing", "panels", "failed", "completed"];

    private static readonly string[] Roots = ["Briefing Popup", "Mission Completed Popup", "Mission Failed Popup", "Check List Panel", "Timer Panel"];

    /// <summary>Shows each screen in <paramref name="language"/>; <paramref name="wait"/> plays on for some seconds, <paramref name="look"/> is called with each screen up.</summary>
    public static void Walk(DrivingCity scene, SystemLanguage language, Action<float> wait, Action<string> look)
    {
        Localizator.SetLanguage(language);
        var core = scene.Starter!.Core!;
        var missions = core.Get<DataMissions>()!;
        var mission = missions.All![(int)MissionId.Mission20 - 1];

        core.SendGlobalEvent(new MissionStartEvent(mission));
        wait(3f);
        look(Screens[0]);

        SceneObject.Find("Briefing Popup")!.GetComponent<MissionBriefingPopup>()!.button!.OnClick.Invoke();
        wait(0.6f);
        StopIn(scene, mission.StartPlace, wait);
        StopIn(scene, mission.AdditionalPlaces![1], wait);
        wait(1.2f);
        look(Screens[1]);

        core.Get<DataMissionTime>()!.TimeLeft.Value = 0.2f;
        wait(1.5f);
        look(Screens[2]);
        core.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
        wait(0.6f);

        var story = missions.All[0];
        core.SendGlobalEvent(new MissionStartEvent(story));
        wait(0.3f);
        SceneObject.Find("Briefing Popup")!.GetComponent<MissionBriefingPopup>()!.button!.OnClick.Invoke();
        wait(0.6f);
        core.SendGlobalEvent(new MissionCompletedEvent(story));
        wait(1.5f);
        look(Screens[3]);
        core.SendGlobalEvent(new GameStateSetEvent(GameState.Game));
        wait(0.8f);
    }

    /// <summary>Every text of the mission screens on show that does not fit its box.</summary>
    public static IEnumerable<string> Overflows(string screen)
    {
        foreach (var root in Roots)
        {
            var shown = SceneObject.Find(root);
            if (shown == null) continue;
            foreach (var overflow in TextFit.OverflowsEitherWay(shown, screen)) yield return overflow;
        }
    }

    private static void StopIn(DrivingCity scene, Location.PlaceId place, Action<float> wait)
    {
        var layout = scene.City!.Layout.PlaceOf(place)!;
        scene.PlayerCar!.PlaceAt(layout.Trigger.Center + Vector3.UnitY * 0.3f, layout.Rotation);
        wait(0.8f);
    }
}
