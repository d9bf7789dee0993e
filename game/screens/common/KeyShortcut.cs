using Platform;

namespace Velmora.UI.Widgets;

/// <summary>
/// Presses a button when its key goes down (Esc for the way back), but only while a click could reach
/// the button: a popup lying over it keeps the key for itself.
/// </summary>
public sealed class KeyShortcut : Component
{
    public Key key = Key.Escape;
    public Button? button;

    private long _enabledFrame = -1;

    // The press that brought this button's screen up belongs to the screen before: one Esc goes back one step.
    protected override void WhenEnabled() => _enabledFrame = Time.FrameCount;

    protected override void WhenUpdate()
    {
        if (button == null || !Input.WasPressed(key) || Time.FrameCount == _enabledFrame || !button.IsInteractable()) return;
        var hit = EventSystem.Raycast(button.RectTransform.GetScreenRect().Center);
        if (hit == null || !hit.Transform.IsChildOf(button.Transform) || !Input.TakePress(key)) return;
        button.OnClick.Invoke();
    }
}
