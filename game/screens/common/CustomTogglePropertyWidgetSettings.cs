/*
 * Input of CustomTogglePropertyWidget, where IsDone both shows the mark and dims the title.
 */
namespace UI;

public struct CustomTogglePropertyWidgetSettings
{
    public string Title;
    public bool IsDone;
}
