using Orvane;
using Orvane.UI;
using Platform;
using UI;
using UI.Extensions;
using UI.Panels;
using Velmora.Loading;
using Velmora.Map;
using Velmora.UI;
using Velmora.UI.Widgets;

namespace Velmora.Game.UI;

/// <summary>
/// The pause window, with three tabs: the settings (graphics, volumes, web pages, the way back to the
/// menu), the full map, and the journal. While it is open the map is shown whole. Escape runs its back
/// button; M and J turn to the map and the journal.
/// </summary>
public sealed class PauseWindow : Window<PauseWindowSettings>
{
    private const float OpenMapZoom = 4.2f;
    private const ushort MenuScene = 1;
    private const float LoadStartDelay = 0.5f;

    public ButtonContentSwitcherWidget? settingsSwitcher;
    public ButtonContentSwitcherWidget? mapSwitcher;
    public ButtonContentSwitcherWidget? journalSwitcher;
    public ButtonContentSwitcherWidget? mainScreenSwitcher;
    public ButtonContentSwitcherWidget? policySwitcher;
    public ButtonSwitcherWidget? minGraphicSwitcher;
    public ButtonSwitcherWidget? midGraphicSwitcher;
    public ButtonSwitcherWidget? maxGraphicSwitcher;
    public SliderWidget? musicWidget;
    public SliderWidget? soundWidget;
    public Button? backButton;
    public Button? musicAuthorButton;

    /// <summary>Shows the map camera's picture on the map tab.</summary>
    public RawImage? mapImage;

    /// <summary>The journal of the journal tab; this window drives it, the UI manager never sees it.</summary>
    public JournalWindow? journalWindow;

    /// <summary>What the journal tab says while there is nothing to list yet.</summary>
    public SceneObject? journalEmptyState;

    private readonly PauseJournal _journal = new();

    private readonly List<IDisposable> _disposable = new();
    private QualityButtons? _quality;
    private float _previousMapZoom = 1f;
    private bool _isShown;

    public override ushort Id => (ushort)UIIDs.PauseWindow;

    public PauseWindowState State { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        journalWindow?.Initialize();
        journalWindow?.Hide(false);
        OnClick(settingsSwitcher, () => SetState(PauseWindowState.Settings));
        OnClick(mapSwitcher, () => SetState(PauseWindowState.Map));
        OnClick(journalSwitcher, () => SetState(PauseWindowState.Journal));
        OnClick(mainScreenSwitcher, AskReturnToMenu);
        OnClick(policySwitcher, () => WebPages.OpenPrivacyPolicy());
        musicAuthorButton.SetOnClick(() => WebPages.OpenMusicAuthor());
        _quality = new QualityButtons(minGraphicSwitcher, midGraphicSwitcher, maxGraphicSwitcher);
        _quality.Wire(this);
    }

    public override void Setup(PauseWindowSettings settings)
    {
        base.Setup(settings);
        DisposeSubscriptions();
        Keep(VolumeSlider.Bind(musicWidget, GameSettings.MusicVolume));
        Keep(VolumeSlider.Bind(soundWidget, GameSettings.SoundVolume));
        SetState(settings.State);
        backButton.SetOnClick(settings.BackAction);
    }

    public override void Show(PauseWindowSettings? settings, bool animate)
    {
        base.Show(settings, animate);
        _isShown = true;
        var map = Core.Instance?.Get<DataMap>();
        MapPicture.Show(mapImage, map);
        _previousMapZoom = map?.Zoom ?? 1f;
        if (map != null) map.IsFullScreen = true;
        this.SendGlobalEvent(new MapZoomSetEvent(OpenMapZoom, false));
        // The info line would sit over the map; the driving window names the next stop again on return.
        this.SendGlobalEvent(new HideInfoEvent());
    }

    public override void Hide(bool animate)
    {
        base.Hide(animate);
        // Volumes are stored when the window goes, as the menu's settings do, not on every step of a drag.
        if (_isShown) VolumePreferences.Save();
        _isShown = false;
        DisposeSubscriptions();
        // The journal stops following the preview too, or it would keep showing itself behind a closed window.
        _journal.Stop();
        var map = Core.Instance?.Get<DataMap>();
        if (map != null) map.IsFullScreen = false;
        this.SendGlobalEvent(new MapZoomSetEvent(_previousMapZoom, false));
    }

    /// <summary>Turns to one tab: its button lights and its content shows, the others go dark.</summary>
    public void SetState(PauseWindowState state)
    {
        State = state;
        settingsSwitcher?.SetOn(state == PauseWindowState.Settings);
        mapSwitcher?.SetOn(state == PauseWindowState.Map);
        journalSwitcher?.SetOn(state == PauseWindowState.Journal);
        mainScreenSwitcher?.Off();
        policySwitcher?.Off();
        if (state == PauseWindowState.Journal)
        {
            _journal.Open(this, journalWindow, journalEmptyState);
            return;
        }
        _journal.Close(journalWindow, journalEmptyState);
        _quality?.MarkRunningLevel();
    }

    protected override void WhenUpdate()
    {
        // Presses are taken, so the key that brought this window up does not act on it again, while any
        // other key pressed in that frame still does.
        if (!_isShown || Ads.AdFullScreenView.IsAnyShowing) return;
        if (Input.TakePress(Key.Escape)) Back();
        else if (Input.TakePress(Key.M)) SetState(PauseWindowState.Map);
        else if (Input.TakePress(Key.J)) SetState(PauseWindowState.Journal);
    }

    protected override void WhenDestroyed()
    {
        DisposeSubscriptions();
        _journal.Dispose();
        base.WhenDestroyed();
    }

    // With the question to leave on screen, Escape answers it with "cancel"; otherwise it is the back button.
    private void Back()
    {
        if (PopupsOnScreen.AnyShown()) this.HideScreen(UIIDs.ConfirmPanel, false);
        else Settings?.BackAction?.Invoke();
    }

    private void AskReturnToMenu() => this.ShowScreen(UIIDs.ConfirmPanel, new ConfirmPopupSettings
    {
        Title = "return_main_menu".Localize(),
        Description = "are_you_sure".Localize(),
        FirstButtonText = "cancel".Localize(),
        SecondButtonText = "exit".Localize(),
        FirstButtonAction = () => this.HideScreen(UIIDs.ConfirmPanel, false),
        SeconButtonAction = () => LoadingController.Load(MenuScene, LoadSceneMode.Single, LoadStartDelay, null, 0f),
    });

    private void Keep(IDisposable? subscription)
    {
        if (subscription != null) _disposable.Add(subscription);
    }

    private void DisposeSubscriptions()
    {
        foreach (var subscription in _disposable) subscription.Dispose();
        _disposable.Clear();
    }

    private static void OnClick(ButtonSwitcherWidget? switcher, Action action) => switcher?.Button.SetOnClick(action);
}
