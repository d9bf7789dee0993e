using Orvane;
using Platform;
using Vehicles;
using Velmora.Game;
using Velmora.Game.UI;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;

namespace Velmora.Tests.GameScreens;

/// <summary>The real driving scene with its screens, loaded as the game loads it, and the paths of what a player presses and reads there.</summary>
internal sealed class DrivingHud
{
    public const string Windows = "UI Manager/Safe Area/Windows";
    public const string GameWindow = Windows + "/Game Window";
    public const string Speed = GameWindow + "/Speedometer/Speed";
    public const string JournalButton = GameWindow + "/Journal Button";
    public const string MapButton = GameWindow + "/Map Button";
    public const string TopBar = "UI Manager/Safe Area/Panels/Important/Top Bar Game Panel";
    public const string PauseButton = TopBar + "/Pause Button";
    public const string Money = TopBar + "/Money/Amount";
    public const string Reputation = TopBar + "/Reputation/Amount";
    public const string Pause = Windows + "/Pause Window";
    public const string Card = Pause + "/Card";
    public const string BackButton = Card + "/Back Button";
    public const string SettingsTab = Card + "/Tabs/Settings Tab";
    public const string MapTab = Card + "/Tabs/Map Tab";
    public const string JournalTab = Card + "/Tabs/Journal Tab";
    public const string SettingsContent = Card + "/Content/Settings";
    public const string MapContent = Card + "/Content/Map";
    public const string JournalContent = Card + "/Content/Journal";
    public const string Confirm = "UI Manager/Safe Area/Popups/Confirm Popup";

    private DrivingHud(GameWorld world, DrivingScene scene)
    {
        World = world;
        Scene = scene;
    }

    public GameWorld World { get; }
    public DrivingScene Scene { get; }
    public HeadlessHost Host => World.Host;
    public Orvane.Core Core => CityLookup.Starter!.Core!;
    public GameState State => Core.Get<DataGameState>()!.State.Value;
    public PauseWindow PauseWindow => UiDriver.Find(Pause).GetComponent<PauseWindow>()!;

    /// <summary>Loads the driving scene (with every scene registered, so it can be left for the menu) and waits until the driving window is up.</summary>
    public static DrivingHud Open(GameWorld world, GameData? save = null)
    {
        LocalStorage.GameData = save ?? new GameData();
        var scene = new DrivingScene();
        SceneStart.Load(world.Host, SceneCatalog.Game, () => CityLookup.PlayerCar != null && UiDriver.IsShown(Speed), 900, "the driving window never came up", scene);
        return new DrivingHud(world, scene);
    }

    /// <summary>
    /// Loads the driving scene in a window, past the tutorial, with every scene registered, and waits until
    /// the driving window is up.
    /// </summary>
    public static DrivingCity OpenInWindow(WindowHost host, GameData save)
    {
        Orvane.Storage.SaveBool(global::Velmora.Game.UI.GameWindow.TutorialDoneKey, true);
        LocalStorage.GameData = save;
        SceneCatalog.RegisterAll();
        SceneManager.LoadScene(SceneCatalog.Game);
        for (var i = 0; i < 200 && !(CityLookup.PlayerCar != null && UiDriver.IsShown(Speed)); i++) host.Run(5);
        Assert.NotNull(CityLookup.PlayerCar);
        return DrivingCity.Current!;
    }

    public void Click(string path)
    {
        UiDriver.Click(Host, path);
        Host.RunSeconds(0.6f);
    }

    public void Press(Key key)
    {
        Host.ScriptedInput.Hold(key);
        Host.RunFrames(1);
        Host.ScriptedInput.Release(key);
        Host.RunSeconds(0.6f);
    }

    public void Send<T>(T value)
    {
        Core.SendGlobalEvent(value);
        Host.RunSeconds(0.6f);
    }

    /// <summary>Leaves the scene's input settings as they were for the next test.</summary>
    public static void Reset()
    {
        InputSettings.Reset();
        GameSettings.Reset();
    }
}
