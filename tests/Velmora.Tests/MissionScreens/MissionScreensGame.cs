using System.Numerics;
using Ads.Testing;
using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using Velmora.Ads;
using Velmora.Game;
using Velmora.Location;
using Velmora.Missions;
using Velmora.Scenes;
using Velmora.Scenes.Game;
using Velmora.Tests.Kit;
using Velmora.Tests.UI;
using Velmora.UI;

namespace Velmora.Tests.MissionScreens;

/// <summary>
/// The real driving scene with the mission screens over it, a recording screen for advertisements, and
/// the moves of a player: start a mission from the journal, stop the car in a place, press a button.
/// </summary>
internal sealed class MissionScreensGame : IDisposable
{
    public const string Popups = "UI Manager/Safe Area/Popups";
    public const string Panels = "UI Manager/Safe Area/Panels/None";
    public const string Briefing = Popups + "/Briefing Popup";
    public const string Completed = Popups + "/Mission Completed Popup";
    public const string Failed = Popups + "/Mission Failed Popup";
    public const string CheckList = Panels + "/Check List Panel";
    public const string TimerPanelPath = Panels + "/Timer Panel";
    public const string InfoLine = Panels + "/Info Panel";
    public const string JournalButton = "UI Manager/Safe Area/Windows/Game Window/Journal Button";
    public const string JournalWindowPath = "UI Manager/Safe Area/Windows/Journal Window";

    private MissionScreensGame(GameWorld world) => World = world;

    public GameWorld World { get; }
    public DrivingCity Scene => DrivingCity.Current!;
    public HeadlessHost Host => World.Host;
    public RecordingAdPresenter AdScreen { get; } = new();
    public Core Core => CityLookup.Starter!.Core!;
    public DataMissions Missions => Core.Get<DataMissions>()!;
    public GameState State => Core.Get<DataGameState>()!.State.Value;
    public IMission Story(MissionId id) => Missions.All![(int)id - 1];

    /// <summary>Loads the driving scene, waits for the car and lets the start-up settle.</summary>
    public static MissionScreensGame Open(GameWorld world)
    {
        LocalStorage.GameData = new GameData();
        var game = new MissionScreensGame(world);
        SceneManager.Register(SceneCatalog.Game, new DrivingScene());
        SceneManager.LoadScene(SceneCatalog.Game);
        Assert.True(world.Host.RunUntil(() => CityLookup.Starter?.Core != null, 600), "the game starter never ran");
        Assert.True(world.Host.RunUntil(() => game.Core.Get<DataUIManager>()?.Value != null, 600), "the interface was never built");
        // After the interface is built (its advertisement screen makes itself the presenter) and before the provider starts.
        game.Core.Get<DataAdsMediation>()!.Presenter = game.AdScreen;
        Assert.True(world.Host.RunUntil(() => CityLookup.PlayerCar != null, 600), "the player's car was never spawned");
        world.Host.RunSeconds(1f);
        return game;
    }

    public void Send<T>(T arguments) => Core.SendGlobalEvent(arguments);

    /// <summary>What the journal's start button does: back to the road, then the mission starts.</summary>
    public void StartFromJournal(IMission mission)
    {
        Send(new MissionPreviewEvent(mission));
        Send(new GameStateSetEvent(GameState.Game));
        Send(new MissionStartEvent(mission));
        Host.RunSeconds(0.8f);
    }

    public void Click(string path)
    {
        UiDriver.Click(Host, path);
        Host.RunSeconds(0.8f);
    }

    /// <summary>Clicks a control found by reference rather than by path.</summary>
    public void Click(Component control)
    {
        UiDriver.Click(Host, control.SceneObject);
        Host.RunSeconds(0.8f);
    }

    /// <summary>Reads the briefing through and sets off.</summary>
    public void CloseBriefing()
    {
        Host.RunSeconds(2.6f);
        Click(Briefing + "/Card/Button");
    }

    /// <summary>Brings the car to a stop in the place's bay and waits there a moment.</summary>
    public void StopIn(PlaceId place)
    {
        var layout = CityLookup.City!.Layout.PlaceOf(place)!;
        CityLookup.PlayerCar!.PlaceAt(layout.Trigger.Center + Vector3.UnitY * 0.3f, layout.Rotation);
        Host.RunSeconds(0.6f);
    }

    public static bool IsShown(string path) => UiDriver.IsShown(path);

    public static string Text(string path) => UiDriver.Text(path);

    public static RichTextLabel Label(string path) => UiDriver.Find(path).GetComponent<RichTextLabel>()!;

    public static Image Image(string path) => UiDriver.Find(path).GetComponent<Image>()!;

    public void Dispose() => Vehicles.InputSettings.Reset();
}
