using Orvane;

namespace Velmora.Menu;

/// <summary>The menu scene's state and the one "back" returns to.</summary>
public sealed class DataMenuState : DataComponent<DataMenuState>
{
    public ObservableValue<MenuStates> State = new(MenuStates.Menu);
    public MenuStates PreviousState = MenuStates.None;
}
