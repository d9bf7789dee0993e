/*
 * MaxValue is the shared scale of both bars in SliderDifferenceWidget.
 */
namespace UI;

public struct SliderDifferenceWidgetSettings
{
    public string Title;
    public float MaxValue;
    public float Value;
    public float AdditionalValue;
}
