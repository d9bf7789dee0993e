using System.Numerics;
using Orvane;
using Platform;
using Velmora.Cars;
using Velmora.Economic;
using Velmora.Menu;
using Velmora.Menu.UI;
using Velmora.Reputation;
using Velmora.Scenes;
using Velmora.Tests.UI;

using Velmora.Tests.Kit;

namespace Velmora.Tests.Garage;

/// <summary>
/// The real menu scene in a headless host with its own data directory, entered into the garage with the
/// menu's garage button; the player presses the garage's buttons by name and reads its labels.
/// <see cref="Restart"/> quits and starts the game again on the same data.
/// </summary>
internal sealed class GaragePlayer : IDisposable
{
    public const string MenuWindow = "UI Manager/Safe Area/Windows/Menu Window";
    public const string Window = "UI Manager/Safe Area/Windows/Garage Window";
    public const string Card = Window + "/Card";
    public const string Stats = Card + "/Car Stats";
    public const string RatePopup = Window + "/Rate Popup";
    public static readonly Vector2 ScreenSize = new(1920, 1080);

    private readonly PrivateDataDirectory _data = new();

    public GaragePlayer() => Start();

    public HeadlessHost Host { get; private set; } = null!;
    public Core Core => Core.Instance!;
    public DataCars Cars => Core.Get<DataCars>()!;
    public DataCarPreview Preview => Core.Get<DataCarPreview>()!;
    public int Money => Core.Get<DataSoftMoney>()!.Money.Value;

    /// <summary>Ends the scene as leaving it does (the save is written), then launches the game again into the garage.</summary>
    public void Restart()
    {
        SceneObject.Destroy(SceneObject.Find(MenuScene.StarterName)!);
        Host.RunFrames(2);
        Host.Dispose();
        Start();
    }

    public void Send<T>(T arguments) => Core.SendGlobalEvent(arguments);

    public void GiveMoney(int amount) => Send(new MoneyAddEvent(amount, CurrencyType.Soft));

    public void GiveReputation(int amount) => Send(new ReputationAddEvent(amount));

    /// <summary>Leaves the garage for the menu and comes back, as a player does after earning something elsewhere.</summary>
    public void ReenterGarage()
    {
        Send(new MenuStateSetEvent(MenuStates.Menu));
        Host.RunSeconds(0.6f);
        EnterGarage();
    }

    public void Press(string path)
    {
        UiDriver.Click(Host, path);
        Host.RunSeconds(0.5f);
    }

    public void PressNext() => Press(Window + "/Next Car Button");

    public void PressPrevious() => Press(Window + "/Previous Car Button");

    /// <summary>Presses the next arrow until the car named by <paramref name="id"/> is on show.</summary>
    public void BrowseTo(CarId id)
    {
        for (var i = 0; i < Cars.Values.Length && Preview.Car.Value!.Id != (ushort)id; i++) PressNext();
        Assert.Equal((ushort)id, Preview.Car.Value!.Id);
    }

    public string Text(string path) => UiDriver.Text(path);

    public bool IsShown(string path) => UiDriver.IsShown(path);

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }

    private void Start()
    {
        LocalStorage.GameData = null;
        LocalStorage.ChoosedCar = null;
        Host = new HeadlessHost(seed: 7);
        Host.ScriptedInput.ScreenSize = ScreenSize;
        AdsQuestion.Answered();
        SceneStart.Load(Host, SceneCatalog.Menu, () => Core.Instance?.Get<UIGarageSystem>() != null && Core.Instance.Get<DataCarPreview>()?.CurrentEntity != null, 600,
            "the menu scene did not start");
        EnterGarage();
    }

    private void EnterGarage()
    {
        Assert.True(Host.RunUntil(() => IsShown(MenuWindow + "/Card/Buttons/Garage Button"), 120), "the menu window is not up");
        Host.RunSeconds(0.6f);
        Press(MenuWindow + "/Card/Buttons/Garage Button");
        Host.RunSeconds(0.5f);
        Assert.True(IsShown(Window), "the garage window is not up");
    }
}
