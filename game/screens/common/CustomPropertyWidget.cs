/*
 * Copies a title and a value into two labels whenever Bind calls Fill; a null text becomes empty
 * and a missing label is skipped.
 */
using RichText;

namespace UI;

/// <summary>A titled value on one line.</summary>
public sealed class CustomPropertyWidget : BoundWidget<CustomPropertyWidgetSettings>
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? valueLabel;

    protected override void Fill(CustomPropertyWidgetSettings settings)
    {
        if (titleLabel != null) titleLabel.Text = settings.Title ?? "";
        if (valueLabel != null) valueLabel.Text = settings.Value ?? "";
    }
}
