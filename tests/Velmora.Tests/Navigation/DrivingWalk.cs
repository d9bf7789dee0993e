using Platform;
using Velmora.Missions;
using Velmora.Tests.GameScreens;
using Velmora.Tests.MissionScreens;
using Velmora.Tests.UI;

namespace Velmora.Tests.Navigation;

/// <summary>
/// A player finding their way around the driving scene's screens. Each step is a word: "pause", "map",
/// "journal" (the driving window's buttons), "back" (the back button of what is in front), "leave" (the
/// pause window's way to the menu), "cancel" (its question's first answer), "esc", "m", "j" (keys),
/// "mission" (a mission starts, with its briefing), "go" (the briefing's button), "complete" (the
/// mission is delivered) and "continue" (the completion popup's button).
/// </summary>
internal sealed class DrivingWalk(MissionScreensGame game)
{
    private const string MainMenuButton = DrivingHud.SettingsContent + "/Right/Main Menu Button";

    private static readonly string[] BackButtons =
    [
        DrivingHud.BackButton,
        MissionScreensGame.JournalWindowPath + "/Frame/Header/Back Button",
    ];

    public string Take(string steps)
    {
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            Do(step);
            game.Host.RunSeconds(1f);
            seen.Add(ScreensInView.Now());
        }
        return string.Join("|", seen);
    }

    private void Do(string step)
    {
        switch (step)
        {
            case "pause": UiDriver.Click(game.Host, DrivingHud.PauseButton); break;
            case "map": UiDriver.Click(game.Host, DrivingHud.MapButton); break;
            case "journal": UiDriver.Click(game.Host, DrivingHud.JournalButton); break;
            case "back": UiDriver.Click(game.Host, BackButtons.First(UiDriver.IsShown)); break;
            case "leave": UiDriver.Click(game.Host, MainMenuButton); break;
            case "cancel": UiDriver.Click(game.Host, DrivingHud.Confirm + "/Answers/First Button"); break;
            case "esc": Press(Key.Escape); break;
            case "m": Press(Key.M); break;
            case "j": Press(Key.J); break;
            case "mission": game.StartFromJournal(game.Story(MissionId.Mission1)); break;
            case "go": UiDriver.Click(game.Host, MissionScreensGame.Briefing + "/Card/Button"); break;
            case "complete": game.Send(new MissionCompletedEvent(game.Story(MissionId.Mission1))); break;
            case "continue": UiDriver.Click(game.Host, MissionScreensGame.Completed + "/Card/Button"); break;
            default: throw new ArgumentException($"no step '{step}'");
        }
    }

    private void Press(Key key)
    {
        game.Host.ScriptedInput.Hold(key);
        game.Host.RunFrames(1);
        game.Host.ScriptedInput.Release(key);
    }
}
