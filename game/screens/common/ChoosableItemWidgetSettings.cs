using Platform;

namespace UI;

/// <summary>One item of a list to choose from (a car, a shop product).</summary>
public struct ChoosableItemWidgetSettings
{
    public string Name;
    public Sprite? Icon;
    public Sprite? SecondIcon;
    public bool IsChoosed;
    public int Price;
    public bool IsShowTime;
    public float Time;
    public bool IsOpen;
    public bool IsOwned;
    public Action? ChooseAction;
}
