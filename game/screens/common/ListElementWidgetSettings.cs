/*
 * A default value describes a pressable, unchosen row, since both flags start false.
 */
namespace Velmora.UI.Widgets;

public struct ListElementWidgetSettings
{
    public string Title;
    public Action OnClickAction;
    public bool IsChoosed;
    public bool IsNotInteractable;
}
