using Orvane;
using Platform;
using Velmora.Missions.UI;
using Velmora.Scenes;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.MenuScreens;

/// <summary>The real menu scene, loaded as the game loads it, over a save the test writes first.</summary>
internal static class RealMenu
{
    public const string Windows = "UI Manager/Safe Area/Windows";
    public const string Popups = "UI Manager/Safe Area/Popups";
    public const string Panels = "UI Manager/Safe Area/Panels";
    public const string Journal = Windows + "/Journal Window";

    /// <summary>Opens the menu with <paramref name="completedStoryMissions"/> story missions done and waits until it is up.</summary>
    public static Core Open(GameWorld world, int completedStoryMissions = 0, int money = 0, int reputation = 0, ushort graphicLevel = 0)
    {
        LocalStorage.GameData = new GameData
        {
            LastStoryMissionId = (ushort)completedStoryMissions,
            SoftMoney = money,
            Reputation = reputation,
            GraphicLevel = graphicLevel,
        };
        return Open(world.Host);
    }

    /// <summary>Opens the menu over whatever save the data directory holds.</summary>
    public static Core Open(HeadlessHost host)
    {
        AdsQuestion.Answered();
        SceneStart.Load(host, SceneCatalog.Menu, () => Core.Instance?.Get<UIMenuJournalSystem>() != null, 300, "the menu never started");
        return Core.Instance!;
    }

    /// <summary>Sends an event as any screen of the scene would.</summary>
    public static void Send<T>(T value) where T : struct => new object().SendGlobalEvent(value);

    public static void Settle(GameWorld world) => world.Host.RunSeconds(0.8f);

    public static string Text(string path) => UiDriver.Text(path);
}
