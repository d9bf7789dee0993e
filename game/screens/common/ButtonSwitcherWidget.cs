using Platform;
using RichText;

namespace UI;

/// <summary>A switcher on a button: a click turns it on, and a marker shows while it is on.</summary>
public class ButtonSwitcherWidget : Switcher
{
    public Button? button;

    /// <summary>Shown while on.</summary>
    public SceneObject? choosedStuff;

    public RichTextLabel? buttonLabel;

    private readonly Action _turnOn;

    public ButtonSwitcherWidget() => _turnOn = () =>
    {
        if (!IsOn) On();
    };

    public Button? Button => button;

    public override void On()
    {
        base.On();
        choosedStuff?.SetActive(true);
    }

    public override void Off()
    {
        base.Off();
        choosedStuff?.SetActive(false);
    }

    protected override void WhenCreated()
    {
        button ??= GetComponentInChildren<Button>(includeInactive: true);
        buttonLabel ??= GetComponentInChildren<RichTextLabel>(includeInactive: true);
    }

    // Added at start, after any click action other code gave the button before.
    protected override void WhenFirstFrame() => button?.OnClick.AddListener(_turnOn);
}
