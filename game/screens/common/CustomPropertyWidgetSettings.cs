/*
 * Carries the texts for CustomPropertyWidget, which shows a null one as empty.
 */
namespace UI;

public struct CustomPropertyWidgetSettings
{
    public string Title;
    public string Value;
}
