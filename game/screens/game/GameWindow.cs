using Orvane;
using Orvane.UI;
using Platform;
using RichText;
using UI;
using UI.Extensions;
using Velmora.Cars;
using Velmora.Map;
using Velmora.UI;
using Velmora.UI.Widgets;
using Velmora.Vehicle;

namespace Velmora.Game.UI;

/// <summary>
/// The driving window: the speedometer, the minimap, and the buttons to the journal and to the map. Until
/// the player has opened the journal once, its button pulses. Escape pauses, M opens the map, J the journal.
/// </summary>
public sealed class GameWindow : Window<GameWindowSettings>
{
    public const string TutorialDoneKey = "IsTutorialDone";

    public Button? missionsButton;
    public Button? mapButton;
    public RawImage? mapImage;
    public RichTextLabel? SpeedometerLabel;

    private readonly ButtonPulse _tutorialPulse = new();
    private readonly SpeedometerText _speedometerText = new();
    private readonly Action _openJournal;
    private readonly Action _openMap;
    private readonly Action _back;
    private IEntity? _car;
    private IVehicleController? _vehicle;
    private bool _isShown;

    public GameWindow()
    {
        _openJournal = OpenJournal;
        _openMap = OpenMap;
        _back = () => this.SendGlobalEvent(new StatePreviousEvent());
    }

    public override ushort Id => (ushort)UIIDs.GameWindow;

    public bool IsTutorialPulsing => _tutorialPulse.IsRunning;

    public override void Initialize()
    {
        base.Initialize();
        missionsButton.SetOnClick(_openJournal);
        mapButton.SetOnClick(_openMap);
    }

    public override void Show(GameWindowSettings? settings, bool animate)
    {
        base.Show(settings, animate);
        _isShown = true;
        var map = Core.Instance?.Get<DataMap>();
        if (map != null)
        {
            map.Minimap = mapImage;
            MapPicture.Show(mapImage, map);
        }
        if (!Storage.LoadBool(TutorialDoneKey, false)) _tutorialPulse.Start(missionsButton?.Transform);
    }

    public override void Hide(bool animate)
    {
        base.Hide(animate);
        _isShown = false;
        _tutorialPulse.Stop(missionsButton?.Transform);
    }

    protected override void WhenUpdate()
    {
        // Presses are taken, so the key that brought this window up does not act on it again, while any
        // other key pressed in that frame still does.
        if (!_isShown || Ads.AdFullScreenView.IsAnyShowing) return;
        // A popup over the driving window (a briefing) keeps the keys: the window beneath must not change under it.
        if (PopupsOnScreen.AnyShown()) return;
        if (Input.TakePress(Key.Escape)) this.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
        else if (Input.TakePress(Key.M)) OpenMap();
        else if (Input.TakePress(Key.J)) OpenJournal();
    }

    protected override void WhenLateUpdate()
    {
        // A car that went or was replaced is let go of; the new one is found now and shown from the next frame on.
        var car = Core.Instance?.Get<DataCar>()?.Entity;
        if (car != _car || _vehicle == null)
        {
            _car = car;
            _vehicle = car?.Get<DataVehicle>()?.CarController;
            return;
        }
        if (_vehicle != null && SpeedometerLabel != null) SpeedometerLabel.Text = _speedometerText.For(_vehicle.CurrentSpeed);
    }

    private void OpenJournal()
    {
        _tutorialPulse.Stop(missionsButton?.Transform);
        Storage.SaveBool(TutorialDoneKey, true);
        this.SendGlobalEvent(new GameStateSetEvent(GameState.Journal));
    }

    // Entering the pause state already brings the pause window up on its settings tab; showing it again
    // reaches the window in front and turns it to the map, with a back button to the state before.
    private void OpenMap()
    {
        this.SendGlobalEvent(new GameStateSetEvent(GameState.Pause));
        this.ShowScreen(UIIDs.PauseWindow, new PauseWindowSettings { State = PauseWindowState.Map, BackAction = _back });
    }
}
