using Orvane.UI.Panel;
using RichText;
using UI;

namespace Velmora.GameTime;

/// <summary>The seconds left on the mission clock, in whole seconds of at least two digits.</summary>
public sealed class TimerPanel : Panel<TimerPanelSettings>
{
    public RichTextLabel? timerLabel;

    private readonly Action<float> _onTime;
    private IDisposable? _subscription;
    private int _shownSeconds = -1;

    public TimerPanel() => _onTime = OnTime;

    public override ushort Id => (ushort)UIIDs.TimerPanel;

    public override void Setup(TimerPanelSettings settings)
    {
        base.Setup(settings);
        Unsubscribe();
        _shownSeconds = -1;
        _subscription = settings.Time?.Subscribe(_onTime);
    }

    public override void Hide(bool animate)
    {
        base.Hide(animate);
        Unsubscribe();
    }

    protected override void WhenDestroyed()
    {
        Unsubscribe();
        base.WhenDestroyed();
    }

    private void Unsubscribe()
    {
        _subscription?.Dispose();
        _subscription = null;
    }

    // The clock changes every frame but the label only once a second, so only then is new text made.
    private void OnTime(float secondsLeft)
    {
        var seconds = TimerText.WholeSeconds(secondsLeft);
        if (seconds == _shownSeconds || timerLabel == null) return;
        _shownSeconds = seconds;
        timerLabel.Text = TimerText.Format(seconds);
    }
}
