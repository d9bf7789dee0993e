using Platform;
using RichText;

namespace UI;

/// <summary>A titled line with a done mark; a done line is dimmed.</summary>
public sealed class CustomTogglePropertyWidget : BoundWidget<CustomTogglePropertyWidgetSettings>
{
    private const float DoneAlpha = 0.7f;

    public RichTextLabel? titleLabel;
    public SceneObject? doneStuff;

    protected override void Fill(CustomTogglePropertyWidgetSettings settings)
    {
        if (titleLabel != null)
        {
            titleLabel.Text = settings.Title ?? "";
            titleLabel.Alpha = settings.IsDone ? DoneAlpha : 1f;
        }
        doneStuff?.SetActive(settings.IsDone);
    }
}
