/*
 * Shows a value and its possible increase as two numbers and two bars; Fill needs all five parts
 * and throws before writing anything if one is missing.
 */
using Cysharp.Text;
using Platform;
using RichText;

namespace UI;

/// <summary>A value and what would be added to it, as two numbers and two bars on the same scale.</summary>
public sealed class SliderDifferenceWidget : BoundWidget<SliderDifferenceWidgetSettings>
{
    public RichTextLabel? titleLabel;
    public RichTextLabel? valueLabel;
    public RichTextLabel? additionalValueLabel;
    public Slider? slider;
    public Slider? additionalSlider;

    protected override void Fill(SliderDifferenceWidgetSettings settings)
    {
        if (titleLabel == null || valueLabel == null || additionalValueLabel == null || slider == null || additionalSlider == null)
            throw new InvalidOperationException($"'{Name}' is missing one of its labels or sliders.");
        titleLabel.Text = settings.Title ?? "";
        // The texts are rounded to one decimal, while the bars below get the unrounded numbers.
        valueLabel.Text = ZString.Format("{0:F1}", settings.Value);
        additionalValueLabel.Text = ZString.Format("{0:F1}", settings.AdditionalValue);
        slider.MaxValue = settings.MaxValue;
        additionalSlider.MaxValue = settings.MaxValue;
        slider.Value = settings.Value;
        // The second bar gets the increase alone, not the sum: Value 6 and AdditionalValue 2 set
        // it to 2, not 8.
        additionalSlider.Value = settings.AdditionalValue;
    }
}
