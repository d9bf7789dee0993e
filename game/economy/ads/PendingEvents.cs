namespace Velmora.Menu;

/// <summary>The states of the menu scene; each is a window the menu shows.</summary>
public enum MenuStates
{
    None = 0,
    Menu = 1,
    Settings = 2,
    Shop = 4,
    Garage = 8,
    Journal = 16,
}

/// <summary>Moves the menu scene to another state.</summary>
public struct MenuStateSetEvent
{
    public MenuStates Value;

    public MenuStateSetEvent(MenuStates value) => Value = value;
}
