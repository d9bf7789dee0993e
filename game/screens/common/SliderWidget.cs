using Platform;
using RichText;

namespace Velmora.UI.Widgets;

/// <summary>A titled slider (music and sound volume).</summary>
public sealed class SliderWidget : Component
{
    public RichTextLabel? titleLabel;
    public Slider? slider;

    public RichTextLabel? TitleLabel => titleLabel;
    public Slider? Slider => slider;
}
