/*
 * Connects the settings popup's controls to the graphics level, the volumes and the web pages.
 * Initialize does the wiring that lasts, Setup binds the sliders and back button for a showing,
 * and Show marks the graphics level in force. Hiding or destroying the window ends the slider
 * bindings and saves the volumes.
 */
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
    public ButtonSwitcherWidget? minGraphicSwitcher;
    public ButtonSwitcherWidget? midGraphicSwitcher;
    public ButtonSwitcherWidget? maxGraphicSwitcher;
    public SliderWidget? musicWidget;
    public SliderWidget? soundWidget;
    public Button? backButton;
    public Button? policyButton;
    public Button? musicAuthorButton;

    private readonly List<IDisposable> _subscriptions = new();
    private QualityButtons? _quality;
    /// <summary>
    /// True from Show until the volumes are saved, so a window hidden and then destroyed saves
    /// once, and one never shown saves nothing.
    /// </summary>
    private bool _isShown;

    public override ushort Id => (ushort)UIIDs.SettingsWindow;

    public override bool IsPopup => true;

    public override void Initialize()
    {
        base.Initialize();
        // Stored volumes are restored here, ahead of the slider bindings made in Setup.
        VolumePreferences.Restore();
        _quality = new QualityButtons(minGraphicSwitcher, midGraphicSwitcher, maxGraphicSwitcher);
        _quality.Wire(this);
        policyButton.SetOnClick(() => WebPages.OpenPrivacyPolicy());
        musicAuthorButton.SetOnClick(() => WebPages.OpenMusicAuthor());
    }

    public override void Setup(SettingsWindowSettings settings)
    {
        base.Setup(settings);
        // Setup may run again without a Hide between, so earlier slider bindings are ended before
        // new ones are made.
        DisposeSubscriptions();
        Keep(VolumeSlider.Bind(musicWidget, GameSettings.MusicVolume));
        Keep(VolumeSlider.Bind(soundWidget, GameSettings.SoundVolume));
        backButton.SetOnClick(() =>
        {
            // Closing comes first, so the owner's back action runs after the popup has been asked
            // to go.
            Close();
            settings.BackAction?.Invoke();
        });
    }

    public override void Show(SettingsWindowSettings? settings, bool animate)
    {
        base.Show(settings, animate);
        _isShown = true;
        _quality?.MarkRunningLevel();
    }

    public override void Hide(bool animate)
    {
        base.Hide(animate);
        // Only Setup binds the sliders again, so it has to run before the popup's next showing.
        DisposeSubscriptions();
        Remember();
    }

    protected override void WhenDestroyed()
    {
        // Covers a window destroyed while still open; after a normal Hide both calls find nothing
        // left to do.
        DisposeSubscriptions();
        Remember();
        base.WhenDestroyed();
    }

    private void Keep(IDisposable? subscription)
    {
        if (subscription != null) _subscriptions.Add(subscription);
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
        // Emptying the list keeps a later call from disposing the same bindings again.
        _subscriptions.Clear();
    }
}
