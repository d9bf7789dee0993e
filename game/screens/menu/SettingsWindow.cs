using Orvane;
using Orvane.UI;
using Platform;
using UI;
using Velmora.UI;
using Velmora.UI.Widgets;

namespace Velmora.Menu.UI;

/// <summary>The settings popup: the graphics level, the music and sound volumes, and the privacy policy and music author pages.</summary>
public sealed class SettingsWindow : Window<SettingsWindowSettings>
{
    public const ushort MinQuality = 0;
    public const ushort MidQuality = 2;
    public const ushort MaxQuality = 4;

    public ButtonSwitcherWidget? minGraphicSwitcher;
    public ButtonSwitcherWidget? midGraphicSwitcher;
    public ButtonSwitcherWidget? maxGraphicSwitcher;
    public SliderWidget? musicWidget;
    public SliderWidget? soundWidget;
    public Button? backButton;
    public Button? policyButton;
    public Button? musicAuthorButton;

    private readonly List<IDisposable> _subscriptions = new();
    private bool _isShown;

    public override ushort Id => (ushort)UIIDs.SettingsWindow;

    public override bool IsPopup => true;

    public override void Initialize()
    {
        base.Initialize();
        VolumePreferences.Restore();
        ChooseQualityOnClick(minGraphicSwitcher, MinQuality);
        ChooseQualityOnClick(midGraphicSwitcher, MidQuality);
        ChooseQualityOnClick(maxGraphicSwitcher, MaxQuality);
        policyButton.SetOnClick(() => WebPages.OpenPrivacyPolicy());
        musicAuthorButton.SetOnClick(() => WebPages.OpenMusicAuthor());
    }

    public override void Setup(SettingsWindowSettings settings)
    {
        base.Setup(settings);
        DisposeSubscriptions();
        Bind(musicWidget?.Slider, GameSettings.MusicVolume);
        Bind(soundWidget?.Slider, GameSettings.SoundVolume);
        backButton.SetOnClick(() =>
        {
            Close();
            settings.BackAction?.Invoke();
        });
    }

    public override void Show(SettingsWindowSettings? settings, bool animate)
    {
        base.Show(settings, animate);
        _isShown = true;
        var level = QualitySettings.Level;
        Mark(level > MidQuality ? maxGraphicSwitcher : level == MidQuality ? midGraphicSwitcher : minGraphicSwitcher);
    }

    public override void Hide(bool animate)
    {
        base.Hide(animate);
        DisposeSubscriptions();
        Remember();
    }

    protected override void WhenDestroyed()
    {
        DisposeSubscriptions();
        Remember();
        base.WhenDestroyed();
    }

    private void ChooseQualityOnClick(ButtonSwitcherWidget? switcher, ushort level)
    {
        switcher?.Button?.OnClick.AddListener(() =>
        {
            Mark(switcher);
            this.SendGlobalEvent(new QualitySetEvent(level));
        });
    }

    /// <summary>Switches the chosen quality button on and the other two off.</summary>
    private void Mark(ButtonSwitcherWidget? chosen)
    {
        minGraphicSwitcher?.SetOn(chosen == minGraphicSwitcher);
        midGraphicSwitcher?.SetOn(chosen == midGraphicSwitcher);
        maxGraphicSwitcher?.SetOn(chosen == maxGraphicSwitcher);
    }

    /// <summary>The slider follows the setting, and moving the slider writes the setting.</summary>
    private void Bind(Slider? slider, ObservableValue<float> volume)
    {
        if (slider == null) return;
        _subscriptions.Add(volume.Subscribe(value =>
        {
            if (slider.Value != value) slider.SetValueWithoutNotify(value);
        }));
        slider.OnValueChanged.RemoveAllListeners();
        slider.OnValueChanged.AddListener(value => volume.Value = value);
    }

    // Volumes are stored when the popup goes, not on every step of a drag.
    private void Remember()
    {
        if (!_isShown) return;
        _isShown = false;
        VolumePreferences.Save();
    }

    private void DisposeSubscriptions()
    {
        foreach (var subscription in _subscriptions) subscription.Dispose();
        _subscriptions.Clear();
    }
}
