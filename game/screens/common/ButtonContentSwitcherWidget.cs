/*
 * Extends the click-to-turn-on button so that each change of state also shows or hides a content
 * object and tints the button's image.
 */
using Platform;
using UI;

namespace Velmora.UI;

/// <summary>A tab: while on it shows its content and lights its button.</summary>
public class ButtonContentSwitcherWidget : ButtonSwitcherWidget
{
    public SceneObject? content;
    public Image? buttonImage;
    public Color activeColor = Color.White;
    public Color unactiveColor = Color.White;

    public override void On()
    {
        // The base runs first, so OnActivate is called before the content and the tint change.
        base.On();
        content?.SetActive(true);
        if (buttonImage != null) buttonImage.Color = activeColor;
    }

    public override void Off()
    {
        base.Off();
        content?.SetActive(false);
        if (buttonImage != null) buttonImage.Color = unactiveColor;
    }
}
