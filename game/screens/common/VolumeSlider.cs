using Orvane;

namespace Velmora.UI.Widgets;

/// <summary>Binds a volume slider both ways to its setting: it follows the setting, and what the player sets is written back.</summary>
public static class VolumeSlider
{
    /// <summary>The subscription to the setting, to dispose when the screen lets go; none without a slider.</summary>
    public static IDisposable? Bind(SliderWidget? widget, ObservableValue<float> volume)
    {
        var slider = widget?.Slider;
        if (slider == null) return null;
        slider.OnValueChanged.RemoveAllListeners();
        slider.OnValueChanged.AddListener(value => volume.Value = value);
        return volume.Subscribe(value =>
        {
            if (slider.Value != value) slider.SetValueWithoutNotify(value);
        });
    }
}
