using Orvane;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

/// <summary>
/// The driving view with its HUD, then the pause window's settings, map and journal tabs, each settled and
/// then looked at. Headless or in a window.
/// </summary>
internal static class DrivingScreensTour
{
    public static readonly string[] Screens = ["hud", "pause-settings", "pause-map", "pause-journal"];

    /// <summary>A player with money, reputation and a few story missions behind them.</summary>
    public static GameData Save() => new() { SoftMoney = 12500, Reputation = 14, LastStoryMissionId = 3, GraphicLevel = 4 };

    /// <summary>Shows each screen; <paramref name="settle"/> runs the given frames with the screen named up. Gives every one-line text wider than its box.</summary>
    public static List<string> Walk(Orvane.Core core, Action<int, string> settle)
    {
        var found = new List<string>();
        settle(150, Screens[0]);
        found.AddRange(TextFit.OneLineOverflows(UiDriver.Find(DrivingHud.GameWindow), "driving view"));
        found.AddRange(TextFit.OneLineOverflows(UiDriver.Find(DrivingHud.TopBar), "top bar"));

        core.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
        settle(90, Screens[1]);
        found.AddRange(TextFit.OneLineOverflows(UiDriver.Find(DrivingHud.Pause), "pause settings"));
        var pause = UiDriver.Find(DrivingHud.Pause).GetComponent<PauseWindow>()!;

        pause.SetState(PauseWindowState.Map);
        settle(60, Screens[2]);

        pause.SetState(PauseWindowState.Journal);
        settle(30, Screens[3]);
        found.AddRange(TextFit.OneLineOverflows(UiDriver.Find(DrivingHud.JournalContent), "pause journal"));
        return found;
    }
}
