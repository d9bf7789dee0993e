/*
 * Tells SplitterWidget whether to show its divider; a default value hides it.
 */
namespace UI;

public struct SplitterWidgetSettings
{
    public bool IsShow;
}
