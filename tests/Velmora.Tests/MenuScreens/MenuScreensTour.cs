using Platform;
using Velmora.Menu;
using Velmora.Missions;
using Velmora.Missions.UI;
using Velmora.Tests.Kit;

namespace Velmora.Tests.MenuScreens;

/// <summary>
/// The menu's screens one after another, each settled and then looked at: the menu, the settings, the
/// journal with a mission, with the busiest (timed) card and with a whole description. Headless or in a window.
/// </summary>
internal static class MenuScreensTour
{
    private const string UiRoot = "UI Manager";

    /// <summary>The player the screens are shown to: far into the story, with money and reputation to show.</summary>
    public static GameData Save() => new() { LastStoryMissionId = 12, SoftMoney = 128450, Reputation = 36, GraphicLevel = 2 };

    /// <summary>The screens' file names, in the order they are shown.</summary>
    public static readonly string[] Screens = ["menu", "settings", "journal", "journal-timed", "journal-short"];

    /// <summary>
    /// Shows each screen; <paramref name="settle"/> runs the given frames and, in a window, photographs the
    /// screen named. Gives every text that does not fit its box.
    /// </summary>
    public static List<string> Walk(Action<int, string> settle)
    {
        var found = new List<string>();
        settle(90, Screens[0]);
        found.AddRange(Overflows("menu"));

        RealMenu.Send(new MenuStateSetEvent(MenuStates.Settings));
        settle(60, Screens[1]);
        found.AddRange(Overflows("settings"));

        RealMenu.Send(new MenuStateSetEvent(MenuStates.Journal));
        settle(10, "");
        var all = Orvane.Core.Instance!.Get<DataMissions>()!.All!;
        RealMenu.Send(new MissionPreviewEvent(MissionId.Mission4.GetMissionWithThisId(all)));
        settle(60, Screens[2]);
        found.AddRange(Overflows("journal"));
        // The busiest card: a timed delivery over two more places.
        RealMenu.Send(new MissionPreviewEvent(MissionId.Mission10.GetMissionWithThisId(all)));
        settle(20, Screens[3]);
        found.AddRange(Overflows("journal, timed mission"));

        var more = SceneObject.Find(UiRoot)!.Transform.Find("Safe Area/Windows/Journal Window/Frame/Card/Buttons/Second Button")!.SceneObject.GetComponent<Button>()!;
        more.OnClick.Invoke();
        settle(20, Screens[4]);
        found.AddRange(Overflows("journal, whole description"));
        return found;
    }

    /// <summary>Every shown label that does not fit its box, and every mission card taller than its place.</summary>
    private static IEnumerable<string> Overflows(string screen)
    {
        var root = SceneObject.Find(UiRoot)!;
        foreach (var overflow in TextFit.Overflows(root, screen)) yield return overflow;
        foreach (var column in root.GetComponentsInChildren<VerticalLayoutGroup>(includeInactive: false))
        {
            if (column.Name is not ("Full Card" or "Short Card")) continue;
            var height = column.RectTransform.Rect.Height;
            if (column.PreferredHeight > height + 2f) yield return $"{screen}: the {column.Name} needs {column.PreferredHeight:F0} high, has {height:F0}";
        }
    }
}
