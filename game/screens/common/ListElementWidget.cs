/*
 * Fills a pooled row on each Bind with its title, click action, pressable state and background
 * tint.
 */
using Orvane;
using Platform;
using RichText;
using UI;

namespace Velmora.UI.Widgets;

/// <summary>A row of a list that can be chosen: white when chosen, grey otherwise.</summary>
public sealed class ListElementWidget : BoundWidget<ListElementWidgetSettings>
{
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public RichTextLabel? titleLabel;
    public Button? button;
    public Image? background;

    protected override void Fill(ListElementWidgetSettings settings)
    {
        // Checked before any part is written, so an incomplete row throws instead of being half
        // filled; Bind has already stored the new Model by then.
        if (titleLabel == null || button == null || background == null)
            throw new InvalidOperationException($"'{Name}' is missing its label, button or background.");
        titleLabel.Text = settings.Title ?? "";
        button.SetOnClick(settings.OnClickAction);
        button.Interactable = !settings.IsNotInteractable;
        background.Color = settings.IsChoosed ? Color.White : Grey;
    }
}
