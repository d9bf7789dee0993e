using Platform;

namespace UI;

/// <summary>A divider between list rows that can be left out.</summary>
public sealed class SplitterWidget : BoundWidget<SplitterWidgetSettings>
{
    public SceneObject? splitter;

    protected override void Fill(SplitterWidgetSettings settings) => splitter?.SetActive(settings.IsShow);
}
